using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class BoardScaleTests : IDisposable
{
    private readonly HeadlessGame _game = new(750, 1500);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_ratio_comes_from_the_scaler_reference_and_else_from_the_canvas_scale()
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        var board = new SceneObject("Board", typeof(RectTransform));
        board.transform.SetParent(canvas.transform, false);
        Canvas.ForceUpdateCanvases();
        float scale = canvas.Get<Canvas>()!.scaleFactor;
        Assert.Equal(1f / scale, BoardScale.ResolutionRatio(board.transform), 4);

        canvas.Add<CanvasScalerUtil>();
        // the phone reference 375 x 667 against a 750 x 1500 screen: the wider share wins
        Assert.Equal(0.5f, BoardScale.ResolutionRatio(board.transform), 4);
    }
}

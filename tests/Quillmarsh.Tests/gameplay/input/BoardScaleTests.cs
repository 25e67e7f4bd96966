using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class BoardScaleTests : IDisposable
{
    private readonly HeadlessGame _game = new(750, 1500);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_ratio_follows_the_canvas_scale_and_the_parents_own_scale_even_when_mirrored()
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        canvas.Get<CanvasScaler>()!.referenceResolution = new Vector2(375f, 667f);
        var board = new SceneObject("Board", typeof(RectTransform));
        board.transform.SetParent(canvas.transform, false);
        Canvas.ForceUpdateCanvases();
        float scale = canvas.Get<Canvas>()!.scaleFactor;
        Assert.Equal(2f, scale, 4);
        Assert.Equal(0.5f, BoardScale.ResolutionRatio(board.transform), 4);

        board.transform.localScale = new Vector3(-0.5f, 0.5f, 1f);
        Assert.Equal(1f, BoardScale.ResolutionRatio(board.transform), 4);
    }
}

/*
 * Checks that BoardScale.ResolutionRatio is the inverse of the scale factor of the canvas the
 * board sits in, and that adding a CanvasScalerUtil does not change it.
 */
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
    public void The_ratio_follows_the_canvas_scale_whatever_reference_the_scaler_util_names()
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        var board = new SceneObject("Board", typeof(RectTransform));
        board.transform.SetParent(canvas.transform, false);
        // The scale factor is read right below, so the canvas has to be updated first. A factor of
        // 2 would give a ratio of 0.5.
        Canvas.ForceUpdateCanvases();
        float scale = canvas.Get<Canvas>()!.scaleFactor;
        Assert.Equal(1f / scale, BoardScale.ResolutionRatio(board.transform), 4);

        // The util's phone reference 375 x 667 is not what the scaler was given: the board's scale on screen counts.
        canvas.Add<CanvasScalerUtil>();
        Assert.Equal(1f / scale, BoardScale.ResolutionRatio(board.transform), 4);
    }
}

/*
 * Checks that leaving out the centre of the board's shadow changes no pixel while the covering
 * panel is opaque, and that the centre is drawn again once the panel is half transparent. The same
 * screen is rendered with CoveredCentre on and off and the two images are compared.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Gameplay.Screens;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class CoveredCentreTests
{
    [Fact]
    public void TheBoardLooksTheSameWithItsShadowCentreLeftOutAndDrawsItWhileThePanelFades()
    {
        using var game = new GameScreenScene(() => PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic));
        var covered = EngineObject.FindObjectOfType<CoveredCentre>()!;
        Image shadow = covered.Get<Image>()!;
        // A step of no time draws a frame without moving animations on, so both images show the
        // same moment.
        game.Engine.Step(0f);
        Assert.False(shadow.fillCenter);
        byte[] leftOut = game.Backend.RenderLastFrame().RawPixels.ToArray();
        int quads = game.Backend.LastFrame.Quads.Length;

        covered.enabled = false;
        game.Engine.Step(0f);

        Assert.True(shadow.fillCenter);
        // The themes are shared by the whole test run; one an earlier test set up may draw the shadow flat.
        Assert.Equal(quads + (shadow.sprite?.border != default ? 1 : 0), game.Backend.LastFrame.Quads.Length);
        Assert.True(leftOut.AsSpan().SequenceEqual(game.Backend.RenderLastFrame().RawPixels), "the shadow's centre showed");

        covered.enabled = true;
        game.Engine.Step(0f);
        Assert.False(shadow.fillCenter);
        covered.Cover!.transform.parent!.sceneObject.Add<CanvasGroup>().alpha = 0.5f;
        game.Engine.Step(0f);
        Assert.True(shadow.fillCenter);
    }
}

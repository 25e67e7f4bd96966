/*
 * Checks four interface pieces: the theme colour put into a button's state block, the alpha flip
 * of a button with several graphics, a ring-shaped progress bar, and the seconds counter that
 * drives it. The first two are plain calls with no scene. The ring tests get a hand-wired bar from
 * Ring, run it in a WindowsScene, and read back what it wrote to its image, marker and label.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Ui.Elements;

public sealed class ElementsTests
{
    [Theory]
    [InlineData(true, 0.2f)]
    [InlineData(false, 0.5f)]
    public void AThemeColourReplacesOnlyItsStateAndKeepsTheOpacityWhenAsked(bool useAlpha, float alpha)
    {
        StateColors block = StateColors.defaultColorBlock;
        block.pressedColor = new Color(0f, 0f, 1f, 0.5f);

        // With useAlpha the new colour brings its own alpha, 0.2; without it the block's 0.5 stays
        // under the new red.
        StateColors themed = ThemedButton.WithStateColor(block, ButtonState.Pressed, new Color(1f, 0f, 0f, 0.2f), useAlpha);

        Assert.Equal(new Color(1f, 0f, 0f, alpha), themed.pressedColor);
        Assert.Equal(block.normalColor, themed.normalColor);
        Assert.Throws<ArgumentOutOfRangeException>(() => ThemedButton.WithStateColor(block, (ButtonState)9, Color.white, true));
    }

    /// <summary>
    /// 0.995 must give exactly 0 although 1 - 0.995 is 0.005, so an alpha this close to full counts
    /// as full.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.995f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void FlippedGraphicsShowWhereTheOthersFade(float alpha, float flipped) => Assert.Equal(flipped, MultiGraphicsButton.FlipAlpha(alpha));

    /// <summary>
    /// The marker's angle is -360 times the progress, so 0.999 gives -359.64, while the text cuts
    /// 99.9 down to 99 instead of rounding it to 100.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -180f, "50%")]
    [InlineData(0.999f, -359.64f, "99%")]
    [InlineData(0f, 0f, "0%")]
    public void TheProgressRingTurnsItsMarkerAndShowsTheTruncatedPercentage(float progress, float z, string text)
    {
        using var scene = new WindowsScene();
        (RoundedProgressBar bar, Image ring, RectTransform marker, Hostbridge.Glyphmesh.GlyphmeshText label) = Ring(scene);

        bar.SetProgress(progress);

        Assert.Equal(progress, ring.fillAmount);
        // The angle may read back as its positive equivalent, so 180 is turned into -180 before
        // comparing; zero is left as it is.
        Assert.Equal(z, marker.localEulerAngles.z > 0f ? marker.localEulerAngles.z - 360f : marker.localEulerAngles.z, 1);
        Assert.Equal(text, label.text);
    }

    [Fact]
    public void TheSecondsCounterTicksOncePerRealSecondUntilTheTotal()
    {
        using var scene = new WindowsScene();
        (RoundedProgressBar bar, Image ring, _, Hostbridge.Glyphmesh.GlyphmeshText label) = Ring(scene);
        ProgressBarAnimation animation = bar.sceneObject.Add<ProgressBarAnimation>();
        animation.Target = bar;
        var seconds = new List<int>();
        animation.OnCurrentSeconds += seconds.Add;
        // At half speed the two clocks part: after 5.05 real seconds the counter has heard five
        // ticks, but the fill has covered only about 2.5 of 10, hence the range around 0.25 below.
        Time.timeScale = 0.5f;

        animation.Play(10, 0);
        scene.Run(5.05f);
        Assert.Equal([1, 2, 3, 4, 5], seconds);
        Assert.InRange(ring.fillAmount, 0.2f, 0.3f);
        scene.Run(6f);

        // The last tick is 10 although 11.05 seconds have run, so counting stops at the total.
        Assert.Equal(Enumerable.Range(1, 10), seconds);
        Assert.Equal("10", label.text);
        Assert.False(animation.IsPlay);
    }

    private static (RoundedProgressBar, Image, RectTransform, Hostbridge.Glyphmesh.GlyphmeshText) Ring(WindowsScene scene)
    {
        RectTransform root = KitTemplates.Node("ring", scene.Manager.transform);
        Image ring = KitTemplates.Fill(KitTemplates.Stretch(KitTemplates.Node("progress", root)), UiPalette.Primary);
        ring.type = Image.Type.Filled;
        RectTransform marker = KitTemplates.Node("dynamic", root);
        Hostbridge.Glyphmesh.GlyphmeshText label = KitTemplates.Label(root, "", 40f, UiPalette.Ink);
        RoundedProgressBar bar = root.sceneObject.Add<RoundedProgressBar>();
        bar.ProgressImage = ring;
        bar.Dynamic = marker;
        bar.ValueText = label;
        return (bar, ring, marker, label);
    }
}

/*
 * Opens the blurred backdrop over the half black, half white window of PopupScene and steps the
 * clock by hand. The tests follow the life of its picture: the capture starts on opening, the
 * result lands in the view's Dest and raw image, and hiding or unloading releases it. The scene's
 * time scale is 0 by default, so the timings hold while the game is paused.
 */
using Hostbridge;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.App.Popups;

public sealed class BlurBackTests
{
    [Fact]
    public void The_backdrop_counts_as_shown_a_tenth_of_a_second_after_it_opens_and_runs_its_action_once_per_opening()
    {
        using var scene = new PopupScene();
        int opened = 0;

        scene.Manager.Open<BlurBackController, BlurBackSettings>(new BlurBackSettings { onOpen = () => opened++ }, true);
        // 0.05 s is short of the tenth of a second and 0.15 s is past it, so the check doesn't
        // hang on one exact frame.
        scene.Run(0.05f);
        Assert.Equal(0, opened);
        scene.Run(0.1f);
        Assert.Equal(1, opened);
        scene.Run(1f);
        Assert.Equal(1, opened);

        scene.Manager.Back();
        scene.Run(0.5f);
        // Both openings raise the same counter, so 2 means one call for each.
        scene.Manager.Open<BlurBackController, BlurBackSettings>(new BlurBackSettings { onOpen = () => opened++ }, true);
        scene.Run(0.5f);
        Assert.Equal(2, opened);
    }

    [Fact]
    public void The_screen_under_it_shows_blurred_and_tinted_once_the_fade_has_run()
    {
        using var scene = new PopupScene();
        scene.Manager.Open<BlurBackController, BlurBackSettings>(new BlurBackSettings(), true);
        var view = scene.Manager.GetView<BlurBackView>()!;
        scene.Run(0.6f);

        RenderTexture picture = view.Dest!;
        Rect area = view._image!.rectTransform.rect;
        // The casts cut off fractions, so the picture has whole pixels no larger than the image's
        // area.
        Assert.Equal(((int)area.width, (int)area.height), (picture.width, picture.height));
        Assert.Same(picture, view._rawImage!.texture);
        Assert.True(view._rawImage.sceneObject.activeInTree && view._image.sceneObject.activeInTree);
        Assert.Equal(1f, view._rawImage.color.a, 2);
        Assert.Equal(ThemeColors.Get("modal_blackout_content", UiPalette.BlackoutContent).a, view._image.color.a, 2);

        // Far from the black half's edge the colours stay; across it they run into each other.
        int middle = picture.height / 2;
        // The edge lies at half the width; these two samples are each three eighths of the width
        // away from it.
        Assert.True(picture.GetPixel(picture.width / 8, middle).r < 0.05f);
        Assert.True(picture.GetPixel(picture.width * 7 / 8, middle).r > 0.95f);
        // One channel is enough for black and white. A sharp edge would give only values near 0
        // and 1, so the columns in between count the blur's reach.
        var across = Enumerable.Range(0, picture.width).Select(x => picture.GetPixel(x, middle).r).ToArray();
        Assert.True(across.Count(r => r is > 0.1f and < 0.9f) >= 4, "the edge is blurred over several pixels: " + string.Join(" ", across.Select(r => r.ToString("0.00"))));
    }

    [Fact]
    public void Hiding_the_backdrop_releases_its_picture()
    {
        using var scene = new PopupScene();
        scene.Manager.Open<BlurBackController, BlurBackSettings>(new BlurBackSettings(), true);
        var view = scene.Manager.GetView<BlurBackView>()!;
        scene.Run(0.6f);
        // Kept in a local because the view drops its own reference when it hides.
        RenderTexture picture = view.Dest!;

        scene.Manager.Back();
        scene.Run(0.5f);

        Assert.Null(view.Dest);
        Assert.Null(view._rawImage!.texture);
        Assert.False(picture.IsCreated());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_backdrop_that_goes_before_its_capture_ends_keeps_no_picture(bool destroyed)
    {
        using var scene = new PopupScene();
        scene.Manager.Open<BlurBackController, BlurBackSettings>(new BlurBackSettings(), true);
        var view = scene.Manager.GetView<BlurBackView>()!;
        // Makes sure the capture is still running; otherwise the early close would not be what is
        // tested.
        Assert.True(view.InWork);
        if (destroyed)
        {
            scene.Manager.Unload();
        }
        else
        {
            scene.Manager.CloseAll();
        }

        // Leaves time for a late capture result to arrive, which must then be dropped.
        scene.Run(0.5f);

        Assert.Null(view.Dest);
        Assert.Null(view._rawImage!.texture);
    }

    [Fact]
    public void A_backdrop_destroyed_with_its_picture_releases_it()
    {
        using var scene = new PopupScene();
        scene.Manager.Open<BlurBackController, BlurBackSettings>(new BlurBackSettings(), true);
        var view = scene.Manager.GetView<BlurBackView>()!;
        scene.Run(0.6f);
        RenderTexture picture = view.Dest!;

        scene.Manager.Unload();
        scene.Step();

        Assert.False(picture.IsCreated());
    }
}

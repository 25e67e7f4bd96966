/*
 * Plays the show and hide animations on a bare popup built under the scene's canvas. The time
 * scale is 0 in each test, so only real time can move them. Each test sets the animation's fields
 * before it plays, then checks points before and after the end to bracket the duration.
 */
using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.App.Popups;

public sealed class MenuModeAnimationTests
{
    [Fact]
    public void The_content_rises_from_below_the_screen_while_it_fades_in_and_the_show_ends_after_its_duration_in_real_time()
    {
        using var scene = new PopupScene(timeScale: 0f);
        var (root, group, content) = Popup();
        var show = root.Add<PopupShowAnimationMenuMode>();
        show.fadeContent = group;
        show.moveContent = content;
        int shown = 0, completed = 0;

        show.PlayShow(() => shown++, () => completed++);
        // Checked before any frame runs: PlayShow itself calls the first callback and puts the
        // content one screen height down at zero alpha.
        Assert.Equal((1, -Screen.height, 0f), (shown, content.localPosition.y, group.alpha));
        scene.Run(0.16f);
        Assert.Equal(1f, group.alpha, 2);
        // At 0.16 s the fade is over but the content is still on its way, so the fade is the
        // shorter of the two.
        Assert.InRange(content.localPosition.y, -Screen.height + 1f, -1f);
        Assert.Equal(0, completed);
        scene.Run(0.2f);

        Assert.Equal((1, 1), (shown, completed));
        Assert.Equal(Vector3.zero, content.localPosition);
    }

    [Fact]
    public void The_content_sinks_out_of_the_screen_while_it_fades_and_is_ready_for_the_next_show_but_left_where_it_sank()
    {
        using var scene = new PopupScene(timeScale: 0f);
        var (root, group, content) = Popup();
        var hide = root.Add<PopupHideAnimationMenuMode>();
        hide.fadeContent = group;
        hide.moveContent = content;
        // Shrunk beforehand, so that the reset to full scale at the end can be seen.
        group.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        var order = new List<string>();

        hide.PlayHide(() => order.Add("hide"), () => order.Add("complete"));
        scene.Run(0.2f);
        // Both callbacks wait for the end: none has run at 0.2 s, both have by 0.35 s.
        Assert.Empty(order);
        scene.Run(0.15f);

        Assert.Equal(["hide", "complete"], order);
        Assert.Equal((1f, Vector3.one), (group.alpha, group.transform.localScale));
        // Alpha and scale are reset but the position is not; the next show sets its own starting
        // position.
        Assert.Equal(-Screen.height - PopupHideAnimationMenuMode.ExtraDrop, content.localPosition.y, 1);
    }

    [Fact]
    public void Without_a_content_to_fade_nothing_moves_but_the_show_and_hide_still_end_after_their_durations()
    {
        using var scene = new PopupScene(timeScale: 0f);
        var (root, _, content) = Popup();
        var show = root.Add<PopupShowAnimationMenuMode>();
        var hide = root.Add<PopupHideAnimationMenuMode>();
        // Only the moved content is set. The fade content stays null on both, and that alone keeps
        // the content from moving.
        show.moveContent = hide.moveContent = content;
        int completed = 0;

        show.PlayShow(() => { }, () => completed++);
        // Started together, so both ends fall in the same window and the count reaches 2.
        hide.PlayHide(() => { }, () => completed++);
        scene.Run(0.2f);
        Assert.Equal(0, completed);
        scene.Run(0.15f);

        Assert.Equal(2, completed);
        Assert.Equal(Vector3.zero, content.localPosition);
    }

    /// <summary>
    /// Needs a live PopupScene, whose windows manager serves as the parent. The CanvasGroup sits on
    /// the root and the content is its child, so fading and moving act on different nodes.
    /// </summary>
    private static (SceneObject Root, CanvasGroup Group, RectTransform Content) Popup()
    {
        var canvas = EngineObject.FindObjectOfType<Talvonar.Ui.WindowsManager>()!.transform;
        var root = TalvUI.Wrappers.KitTemplates.Node("MenuModePopup", canvas, typeof(CanvasGroup));
        var content = TalvUI.Wrappers.KitTemplates.Node("Content", root);
        return (root.sceneObject, root.Get<CanvasGroup>()!, content);
    }
}

using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.App.Menu;
using Quillmarsh.Tests.Gameplay.Screens;
using Xunit;

namespace Quillmarsh.Tests.Ui.Rtl;

/// <summary>In a window mirrored for Arabic, pictures with a direction of their own keep it; arrows turn with the reading.</summary>
public sealed class DirectionalIconsTests
{
    [Fact]
    public void The_play_button_keeps_its_triangle_pointing_right_while_the_menu_is_mirrored()
    {
        using var menu = new MenuScene(language: "ar");
        menu.Run(0.5f);

        Image play = Drawn(menu.Backend.LastFrame, "icon_play").First();
        Assert.True(play.transform.lossyScale.x < 0f, "the menu is not mirrored");
        Assert.All(DrawnGlyphs.PictureOf(menu.Backend.LastFrame, play), quad => Assert.False(DrawnGlyphs.IsMirrored(quad)));
    }

    [Fact]
    public void The_hint_buttons_camera_keeps_its_direction_and_the_back_arrow_turns()
    {
        using var game = new GameScreenScene(language: "ar");
        // The face the hint button shows while a hint costs a video.
        game.View.hitButton!.EnableHint(false);
        game.Run(0.2f);

        Image camera = Assert.Single(Drawn(game.Backend.LastFrame, "icon_video"));
        Image back = Assert.Single(Drawn(game.Backend.LastFrame, "icon_back"));
        Assert.All(DrawnGlyphs.PictureOf(game.Backend.LastFrame, camera), quad => Assert.False(DrawnGlyphs.IsMirrored(quad)));
        Assert.All(DrawnGlyphs.PictureOf(game.Backend.LastFrame, back), quad => Assert.True(DrawnGlyphs.IsMirrored(quad)));
    }

    private static List<Image> Drawn(Hostbridge.Rendering.DrawList frame, string sprite) =>
        frame.VisibleImages().Where(i => i.Sprite?.name == sprite).Select(i => i.Node.Get<Image>()!).ToList();
}

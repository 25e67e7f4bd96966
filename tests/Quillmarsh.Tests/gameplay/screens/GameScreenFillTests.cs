/*
 * Checks that one plain quad in the theme's background colour covers the whole window on the
 * classic game screen.
 */
using Hostbridge;
using Hostbridge.Rendering;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

public sealed class GameScreenFillTests
{
    [Fact]
    public void TheGameScreensPlainBackgroundIsWhatTheWindowClearsTo()
    {
        using var game = new GameScreenScene(() => PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic));
        game.Engine.Step(0f);
        DrawList frame = game.Backend.LastFrame;

        Assert.True(frame.TryFindCover(1080, 1920, out int command, out int quad, out ByteColor colour, out bool plain));
        Assert.True(plain);
        // Command 0 and quad 0 mean the cover is drawn first, with nothing beneath it.
        Assert.Equal((0, 0), (command, quad));
        Assert.Equal((ByteColor)ThemeColors.Get("Background", UiPalette.Background), colour);
    }
}

using System.Diagnostics;

namespace Hostbridge.Tests;

public sealed class DesktopWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("hostbridge-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_desktop_program_draws_its_first_screen_into_a_screenshot()
    {
        string shot = Path.Combine(_dir, "shot.png");

        using Process game = BuiltProgram.Start("src/Quillmarsh.Desktop", "Quillmarsh.Desktop", _dir, "--screenshot", shot, "--frames", "5");
        string errors = game.StandardError.ReadToEnd();
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.True(game.ExitCode == 0, errors);
        (int width, int height, uint[] pixels) = PngPixels.Read(shot);
        Assert.True(height > width, $"a portrait window, not {width}x{height}");
        Assert.True(pixels.Distinct().Count() >= 3, "the screenshot is blank");
    }
}

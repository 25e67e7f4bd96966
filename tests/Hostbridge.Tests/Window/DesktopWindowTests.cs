/*
 * Runs the built desktop program as a separate process for five frames and checks the screenshot
 * it writes into a temporary folder.
 */
using System.Diagnostics;

namespace Hostbridge.Tests;

[Collection(WindowCollection.Name)]
public sealed class DesktopWindowTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Dir => _folder.Path;

    [WindowFact]
    public void The_desktop_program_draws_its_first_screen_into_a_screenshot()
    {
        string shot = Path.Combine(Dir, "shot.png");

        using Process game = BuiltProgram.Start("src/Quillmarsh.Desktop", "Quillmarsh.Desktop", Dir, "--screenshot", shot, "--frames", "5");
        // Reading to the end waits until the program closes the stream; the text explains a
        // non-zero exit code.
        string errors = game.StandardError.ReadToEnd();
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.True(game.ExitCode == 0, errors);
        (int width, int height, uint[] pixels) = PngPixels.Read(shot);
        Assert.True(height > width, $"a portrait window, not {width}x{height}");
        // A uniformly filled window has one colour, so three distinct ones show that something was
        // drawn.
        Assert.True(pixels.Distinct().Count() >= 3, "the screenshot is blank");
    }
}

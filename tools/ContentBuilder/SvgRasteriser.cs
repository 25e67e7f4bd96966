/*
 * Runs the external converter once per image and turns its outcome into a bool: exit code 0 is
 * true, while a failed conversion or a missing program is printed to the error stream and gives
 * false.
 */
using System.Diagnostics;

namespace Quillmarsh.ContentBuilder;

/// <summary>Renders an SVG to a PNG of an exact pixel size with rsvg-convert (Debian package librsvg2-bin).</summary>
public static class SvgRasteriser
{
    public static bool Render(string svg, string png, int width, int height)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(png)!);
        var start = new ProcessStartInfo("rsvg-convert")
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "--width", width.ToString(), "--height", height.ToString(), "--format", "png", "--output", png, svg })
        {
            // ArgumentList quotes each item itself, so a path with spaces stays one argument.
            start.ArgumentList.Add(argument);
        }
        try
        {
            using var process = Process.Start(start)!;
            // Reading to the end before waiting matters: a child blocked on a full error pipe
            // would never exit.
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode == 0)
            {
                return true;
            }
            Console.Error.WriteLine($"[art] rsvg-convert failed on {svg}: {errors}");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("[art] rsvg-convert was not found; install it with: apt-get install -y librsvg2-bin");
        }
        return false;
    }
}

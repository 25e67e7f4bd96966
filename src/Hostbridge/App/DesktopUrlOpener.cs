using System.ComponentModel;
using System.Diagnostics;

namespace Hostbridge;

/// <summary>
/// Opens addresses with the desktop's opener program (xdg-open on Linux), the address passed as one
/// argument and never through a shell, so no part of it can act as a command.
/// </summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    public DesktopUrlOpener(string? program = null) =>
        Program = program ?? (OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open");

    public string Program { get; }

    public void Open(Uri address)
    {
        try
        {
            using Process? started = Process.Start(StartInfo(address));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"{Program} could not open {address}: {e.Message}");
        }
    }

    internal ProcessStartInfo StartInfo(Uri address)
    {
        var info = new ProcessStartInfo(Program) { UseShellExecute = false };
        info.ArgumentList.Add(address.AbsoluteUri);
        return info;
    }
}

using System.ComponentModel;
using System.Diagnostics;
using Hostbridge;

namespace Quillmarsh.Platform;

/// <summary>
/// Shows a notification through the desktop's notification program (notify-send) when the machine has one,
/// the texts passed as arguments and never through a shell; otherwise the notification goes to the log.
/// </summary>
internal sealed class NotificationShower
{
    public const string DefaultProgram = "notify-send";

    private readonly string _appName;

    public NotificationShower(string? program = null, string appName = "Quillmarsh")
    {
        Program = program ?? FindOnPath(DefaultProgram);
        _appName = appName;
    }

    /// <summary>The program's full path, or none.</summary>
    public string? Program { get; }

    public void Show(NotificationRequest notification)
    {
        EngineLog.Info($"[notifications] {notification.Id}: {notification.Title} — {notification.Text}");
        if (Program is null)
        {
            return;
        }

        try
        {
            using Process? started = Process.Start(StartInfo(notification));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"[notifications] {Program} could not show the notification: {e.Message}");
        }
    }

    public ProcessStartInfo StartInfo(NotificationRequest notification)
    {
        var info = new ProcessStartInfo(Program!) { UseShellExecute = false };
        info.ArgumentList.Add("--app-name=" + _appName);
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(notification.Title);
        info.ArgumentList.Add(notification.Text);
        return info;
    }

    private static string? FindOnPath(string program)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return folders.Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists);
    }
}

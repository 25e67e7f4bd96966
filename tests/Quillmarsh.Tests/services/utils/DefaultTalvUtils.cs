using System.Globalization;
using Hostbridge;
using Talvonar.Core;
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests;

/// <summary>
/// Device utilities for tests of code that only reads them: ready at once, no status bar or rate
/// dialog, the desktop's own language and free disk space.
/// </summary>
public sealed class DefaultTalvUtils : TlInitializeBase, ITalvUtils
{
    public bool IsStatusBarShowLastInvoke { get; private set; }

    public StatusBarStyle StatusBar { get; set; }

    public event Action<RateDialogState>? RateDialogStateChanged
    {
        add { }
        remove { }
    }

    public event Action<bool>? RequestForNotificationsResult
    {
        add { }
        remove { }
    }

    public bool ShowRateDialog(int delayMilliseconds) => false;

    public void ShowStatusBar() => IsStatusBarShowLastInvoke = true;

    public void HideStatusBar() => IsStatusBarShowLastInvoke = false;

    /// <summary>Every screen reported as the active module screen, in order.</summary>
    public List<(string Screen, bool LowerCase)> ReportedScreens { get; } = [];

    public void SetActiveScreenToModule(string screenId, bool toLowerCase) => ReportedScreens.Add((screenId, toLowerCase));

    public long SecondsFromLastAnr() => 0;

    public long SecondsFromLastCrash() => 0;

    /// <summary>The desktop's interface language, without country or script.</summary>
    public Language[] GetDevicePreferredLanguages() =>
        [new Language { Code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName, Country = "", Script = "" }];

    public void RequestPermissionForNotifications()
    {
    }

    public void RegisterForRemoteNotifications()
    {
    }

    public long GetAvailableDiskMemoryBytes()
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(DataPaths.Persistent)).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            EngineLog.Error($"The free disk space could not be read: {e.Message}");
            return 0;
        }
    }

    protected override void OnInitialize() => SetInitialized();
}

/*
 * Stands in for the game behind the win screen, under both interfaces the screen's services are
 * bound to. Requests that matter to the tests are written to Calls as short texts such as "next
 * Line" or "scene 2", so a test can compare the whole sequence at once. RateDue and Table are set
 * by a test to steer the answers; the remaining platform members return fixed, empty results.
 */
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

/// <summary>Records what the win screen asks of the game; texts come back as their keys in brackets.</summary>
public sealed class FakeWinHost : IWinScreenHost, ITalvUtils
{
    public List<string> Calls { get; } = [];

    public bool RateDue { get; set; }

    /// <summary>
    /// Starts as a do-nothing handler instead of null, so a null here means that SetEscape(null)
    /// was called.
    /// </summary>
    public Action? Escape { get; private set; } = () => { };

    public bool IsStatusBarShowLastInvoke { get; private set; }

    public StatusBarStyle StatusBar { get; set; }

    /// <summary>
    /// Subscribers are dropped, as this fake raises no such event.
    /// </summary>
    public event Action<RateDialogState>? RateDialogStateChanged { add { } remove { } }

    public event Action<bool>? RequestForNotificationsResult { add { } remove { } }

    /// <summary>A language's shipped table to read texts from; without one texts come back as their keys in brackets.</summary>
    public Dictionary<string, string>? Table { get; set; }

    /// <summary>
    /// With a table, a missing key comes back bare, without the brackets.
    /// </summary>
    public string Localize(string key) => Table is null ? "[" + key + "]" : Table.GetValueOrDefault(key, key);

    /// <summary>
    /// Reads the language file copied beside the test binaries. ToDictionary throws on a repeated
    /// key, so a table with duplicates fails the test that loads it.
    /// </summary>
    public static Dictionary<string, string> ShippedTable(string language)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", "Resources", "Localization", language + ".json");
        var list = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(path))["LocalizationList"]!;
        return list.ToDictionary(e => (string)e["Key"]!, e => (string)e["Value"]!);
    }

    public void PlaySound(string soundId) => Calls.Add("sound " + soundId);

    public bool NeedShowRateUs() => RateDue;

    public void ShowRateDialog(int placement) => Calls.Add("rate " + placement);

    public void SetEscape(Action? handler) => Escape = handler;

    public void StartNextLevel(GameModeType gameModeType) => Calls.Add("next " + gameModeType);

    public void LoadScene(int sceneIndex) => Calls.Add("scene " + sceneIndex);

    /// <summary>
    /// Explicit, because the two interfaces declare this method with the same parameter but
    /// different return types. It leaves no entry in Calls.
    /// </summary>
    bool ITalvUtils.ShowRateDialog(int delayMilliseconds) => false;

    public void ShowStatusBar() => IsStatusBarShowLastInvoke = true;

    public void HideStatusBar() => IsStatusBarShowLastInvoke = false;

    public void SetActiveScreenToModule(string screenId, bool toLowerCase)
    {
    }

    public long SecondsFromLastAnr() => 0;

    public long SecondsFromLastCrash() => 0;

    public Language[] GetDevicePreferredLanguages() => [];

    public void RequestPermissionForNotifications()
    {
    }

    public void RegisterForRemoteNotifications()
    {
    }

    public long GetAvailableDiskMemoryBytes() => 0;
}

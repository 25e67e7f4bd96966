using Talvonar.Core;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests;

/// <summary>The app, split tests and remote configuration as the tournaments module sees them, driven by the test.</summary>
internal sealed class TournamentsAppFake : ITalvAppInfo, ITalvAppControllerImpl, ITalvAbController, IConfigController, ITlInitialize
{
    public string Tlaid { get; set; } = "app-7";

    public DateTime InstallDate { get; set; } = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public int SessionNumber => 1;

    public string Tluid { get; set; } = "user-1";

    public string[] ActualGroups { get; set; } = ["group_a", "group_b"];

    public bool IsInitialized { get; set; } = true;

    public Dictionary<string, object> Config { get; } = new();

    public event TalvSessionStateDelegate? SessionStateChanged;

    public event TalvAppStateDelegate? AppStateChanged;

    public event TlInitializedDelegate? Initialized;

    public event TalvConsentStateDelegate? ConsentAccepted { add { } remove { } }

    public event Action? ConsentShown { add { } remove { } }

    public event TalvUpdateUserIdDelegate? TluidUpdated { add { } remove { } }

    public event Action? ContactSupport { add { } remove { } }

    public event RemoveUserDataEvent? RemoveUserData { add { } remove { } }

    public event TalvAbActualGroupsDelegate? ActualGroupsUpdated { add { } remove { } }

    public event Action? ConfigUpdated { add { } remove { } }

    public int SessionListeners => SessionStateChanged?.GetInvocationList().Length ?? 0;

    public void RaiseSession(TalvSessionState state) => SessionStateChanged?.Invoke(state);

    public void RaiseAppState(TalvAppState state) => AppStateChanged?.Invoke(state);

    public void BecomeReady()
    {
        IsInitialized = true;
        Initialized?.Invoke(this);
    }

    public void Initialize()
    {
    }

    public T? GetConfigValue<T>(string key, T? defaultValue) => Config.TryGetValue(key, out object? value) ? (T)value : defaultValue;

    public bool TryGetValue<T>(string key, out T? value)
    {
        bool found = Config.TryGetValue(key, out object? raw);
        value = found ? (T)raw! : default;
        return found;
    }

    public bool TryGetGroup<T>(out T group)
        where T : struct, Enum
    {
        group = default;
        return false;
    }

    public void ShowPrivacyRights()
    {
    }

    public void ShowPrivacyPreferences()
    {
    }

    public bool IsEuRegion() => false;
}

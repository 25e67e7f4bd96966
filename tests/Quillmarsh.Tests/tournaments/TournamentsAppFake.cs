/*
 * Lets one object answer for the app's identity, its split-test groups and its remote
 * configuration, through properties a test can set. It starts out initialised with a fixed user,
 * app id and install date. To act out a late start, a test sets IsInitialized to false and later
 * calls BecomeReady.
 */
using Talvonar.Core;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests;

/// <summary>The app, split tests and remote configuration as the tournaments module sees them, driven by the test.</summary>
internal sealed class TournamentsAppFake : TestAppController, ITalvAbController, IConfigController, ITlInitialize
{
    public TournamentsAppFake()
    {
        Tluid = "user-1";
        Tlaid = "app-7";
        InstallDate = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    }

    public string[] ActualGroups { get; set; } = ["group_a", "group_b"];

    public bool IsInitialized { get; set; } = true;

    public Dictionary<string, object> Config { get; } = new();

    public event TlInitializedDelegate? Initialized;

    /// <summary>
    /// Empty accessors discard the handlers, so changing ActualGroups notifies nobody.
    /// </summary>
    public event TalvAbActualGroupsDelegate? ActualGroupsUpdated { add { } remove { } }

    public event Action? ConfigUpdated { add { } remove { } }

    public void BecomeReady()
    {
        // Set before the event is raised, so a handler that reads the flag already sees true.
        IsInitialized = true;
        Initialized?.Invoke(this);
    }

    public void Initialize()
    {
    }

    /// <summary>
    /// Unboxing needs a matching type: a stored int can be read as int or int?, but reading it as
    /// long throws.
    /// </summary>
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
}

using Newtonsoft.Json;
using Talvonar.Analytics;
using Talvonar.Core;
using Talvonar.Json;

namespace Talvonar.Wrappers;

/// <summary>
/// The user's split-test groups, test name to group name, as the split-test plugin assigns them. Ready
/// at the first group message, even one that does not parse. Updates arrive on the plugin's thread and
/// reads come from the main thread, so the map is guarded by a lock.
/// </summary>
public sealed class TalvAbController : TlInitializeBase, ITalvAbController, ITalvAbProvider
{
    private const string LogTag = "[ab]";
    private const string EarlyReadMessage = "Application needs to wait for event AllTestsStarted";

    private readonly object _lock = new();
    private readonly Dictionary<string, string?> _groups = new(StringComparer.Ordinal);
    private IJsonProvider? _jsonProvider;
    private DataUpdater? _dataUpdater;

    public TalvAbController() => WrapperContext.BindWithImplementation<ITalvAbController>(this);

    public event TalvAbActualGroupsDelegate? ActualGroupsUpdated;

    internal event TalvAbGroupUpdatedDelegate? GroupUpdated;

    /// <summary>The groups the user is in, in the order the tests first came; empty group texts left out.</summary>
    public string[] ActualGroups
    {
        get
        {
            lock (_lock)
            {
                return _groups.Values.Where(g => !string.IsNullOrEmpty(g)).Select(g => g!).ToArray();
            }
        }
    }

    private IJsonProvider JsonProvider => _jsonProvider ??= new NimbicJsonProvider();

    public bool TryGetGroup(string testName, out string? group)
    {
        RequireInitialized();
        lock (_lock)
        {
            return _groups.TryGetValue(testName, out group);
        }
    }

    public bool TryGetGroup<T>(out T group)
        where T : struct, Enum
    {
        group = default;
        if (!TryGetGroup(typeof(T).Name, out string? text) || !IsValueText<T>(text) || !Enum.TryParse(text, ignoreCase: false, out group))
        {
            group = default;
            return false;
        }

        return true;
    }

    public T GetGroup<T>()
        where T : struct, Enum
    {
        TryGetGroup(out T group);
        return group;
    }

    protected override void OnInitialize()
    {
        _dataUpdater = AbDataUpdaterFactory.GetImplementation();
        _dataUpdater.Initialize(OnDataUpdated);
    }

    private void OnDataUpdated(string data)
    {
        Dictionary<string, string?>? groups = Parse(data);
        if (groups is null)
        {
            TalvonarAnalytics.WrappersException(LogTag, HandledExceptionReason.parse_error, "abTestsJson", data);
            if (IsInitialized)
            {
                return;
            }

            groups = new Dictionary<string, string?>();
        }

        bool changed = false;
        foreach ((string test, string? group) in groups)
        {
            lock (_lock)
            {
                if (_groups.TryGetValue(test, out string? known) && string.Equals(known, group, StringComparison.Ordinal))
                {
                    continue;
                }

                _groups[test] = group;
            }

            changed = true;
            GroupUpdated?.Invoke(test, group ?? "");
        }

        if (!IsInitialized)
        {
            SetInitialized();
            ActualGroupsUpdated?.Invoke(ActualGroups);
        }
        else if (changed)
        {
            ActualGroupsUpdated?.Invoke(ActualGroups);
        }
    }

    // An empty text or the JSON null is no map, and is treated as data that does not parse.
    private Dictionary<string, string?>? Parse(string? data)
    {
        if (string.IsNullOrEmpty(data))
        {
            return null;
        }

        try
        {
            return JsonProvider.FromJson<Dictionary<string, string?>>(data);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // Only a value name exactly as written, or a plain decimal number: no padding, no lists of names.
    private static bool IsValueText<T>(string? text)
        where T : struct, Enum =>
        !string.IsNullOrEmpty(text)
        && (Enum.GetNames<T>().Contains(text, StringComparer.Ordinal)
            || System.Text.RegularExpressions.Regex.IsMatch(text, @"\A-?[0-9]+\z", System.Text.RegularExpressions.RegexOptions.CultureInvariant));

    private void RequireInitialized()
    {
        if (!IsInitialized)
        {
            throw new TalvInitializationException(EarlyReadMessage);
        }
    }
}

using System.Reflection;
using Hostbridge;

namespace Talvonar.Log;

/// <summary>
/// Per-tag switches of debug output. A module asks IsLog before it builds a debug line; the shipped
/// game answers false for every tag (only a TALV_DEBUG_LOG build consults the switches).
/// </summary>
public sealed class TlLog
{

    private readonly Dictionary<string, bool> _logs = new(StringComparer.Ordinal);
    private readonly List<LogPair> _serialized = new();

    public static bool IsLog(string tag)
    {
#if TALV_DEBUG_LOG
        return GetCurrent().IsLogEnabled(tag);
#else
        return false;
#endif
    }

    public static void Initialize()
    {
        LogSwitches run = Run;
        if (run.IsInitialized)
        {
            return;
        }

        run.Settings = GetSavedLog();
        run.IsInitialized = true;
    }

    public static TlLog GetCurrent()
    {
        Initialize();
        return Run.Settings!;
    }

    public static void SetLog(string tag, bool enabled) => GetCurrent().SetLogEnabled(tag, enabled);

    /// <summary>Lists the switches as pairs; nothing is written to storage.</summary>
    public static void Save()
    {
        if (Run.Settings is { } settings)
        {
            Save(settings);
        }
    }

    /// <summary>Fills the list with every tag the loaded game code declares, sorted.</summary>
    public static void UpdateLogTags(List<string> tags)
    {
        tags.Clear();
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.FullName?.StartsWith("Hostbridge", StringComparison.Ordinal) == true)
            {
                continue;
            }

            foreach (Type type in LoadableTypes(assembly))
            {
                if (type.GetCustomAttribute<TlLogAttribute>() is { } attribute)
                {
                    AddNew(tags, attribute.Tags);
                }

                if (type.IsEnum && type.IsDefined(typeof(TlLogsEnumAttribute), false))
                {
                    AddNew(tags, Enum.GetNames(type));
                }
            }
        }

        tags.Sort();
    }

    public static void RemoveOldFile()
    {
    }

    internal IReadOnlyList<LogPair> Serialized => _serialized;

    public bool IsLogEnabled(string tag) => _logs.TryGetValue(tag, out bool enabled) && enabled;

    public void SetLogEnabled(string tag, bool enabled) => _logs[tag] = enabled;

    private static TlLog GetSavedLog() => new();

    private static void Save(TlLog settings)
    {
        settings._serialized.Clear();
        foreach (KeyValuePair<string, bool> pair in settings._logs)
        {
            settings._serialized.Add(new LogPair(pair.Key, pair.Value));
        }
    }

    private static void AddNew(List<string> tags, IEnumerable<string> found)
    {
        foreach (string tag in found)
        {
            if (!tags.Contains(tag))
            {
                tags.Add(tag);
            }
        }
    }

    private static Type[] LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>().ToArray();
        }
    }

    private static LogSwitches Run => EngineLocal<LogSwitches>.OfCurrent(static () => new LogSwitches());

    private sealed class LogSwitches
    {
        public TlLog? Settings;
        public bool IsInitialized;
    }
}

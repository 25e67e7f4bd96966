using Newtonsoft.Json;

namespace Hostbridge;

/// <summary>
/// The classes that bundle records (settings records and font sets) may be read as, registered by name
/// by the code that owns each class. A record of a class nobody registered does not load.
/// </summary>
public static class BundleRecordTypes
{
    private static readonly Dictionary<string, (Type Type, Func<BundleRecord, object?> Read)> Types = new(StringComparer.Ordinal);

    /// <summary>Registers a record class; without a reader, the JSON is read into it field by field.</summary>
    public static void Register<T>(string className, Func<BundleRecord, T?>? read = null)
        where T : class
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        Func<BundleRecord, object?> reader = read is null ? r => JsonConvert.DeserializeObject<T>(r.Json) : r => read(r);
        lock (Types)
        {
            Types[className] = (typeof(T), reader);
        }
    }

    internal static (Type Type, Func<BundleRecord, object?> Read)? Find(string className)
    {
        lock (Types)
        {
            return Types.TryGetValue(className, out var entry) ? entry : null;
        }
    }
}

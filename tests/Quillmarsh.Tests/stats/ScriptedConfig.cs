/*
 * Answers configuration lookups from a table that a test fills, treating a key as found only when
 * its stored value already has the requested type.
 */
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Stats;

/// <summary>A remote configuration that answers from a table, ready from the start.</summary>
public sealed class ScriptedConfig : IConfigController
{
    public event Action? ConfigUpdated
    {
        add { }
        remove { }
    }

    public Dictionary<string, object> Values { get; } = new(StringComparer.Ordinal);

    public T? GetConfigValue<T>(string key, T? defaultValue) => TryGetValue(key, out T? value) ? value : defaultValue;

    public bool TryGetValue<T>(string key, out T? value)
    {
        // Nothing is converted: an int 1 asked for as a long is not found.
        bool found = Values.TryGetValue(key, out object? stored) && stored is T;
        value = found ? (T)stored! : default;
        return found;
    }
}

using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Services.Rewarded;

/// <summary>Remote configuration with the values a test gives; reads before <see cref="Ready"/> fail as the real one does.</summary>
internal sealed class ScriptedConfig : IConfigController
{
    public event Action ConfigUpdated
    {
        add { }
        remove { }
    }

    public Dictionary<string, object> Values { get; } = new();

    public bool Ready { get; set; } = true;

    public T? GetConfigValue<T>(string key, T? defaultValue) => TryGetValue(key, out T? value) ? value : defaultValue;

    public bool TryGetValue<T>(string key, out T? value)
    {
        if (!Ready)
        {
            throw new TalvInitializationException("Wait for ConfigUpdated event");
        }

        bool found = Values.TryGetValue(key, out object? raw);
        value = found ? (T)Convert.ChangeType(raw, typeof(T), System.Globalization.CultureInfo.InvariantCulture)! : default;
        return found;
    }
}

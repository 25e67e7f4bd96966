namespace Talvonar.Wrappers;

/// <summary>
/// The remote configuration. Reads before the first <see cref="ConfigUpdated"/> raise
/// <see cref="TalvInitializationException"/>; the event may come on the plugin's thread.
/// </summary>
public interface IConfigController
{
    event Action ConfigUpdated;

    T? GetConfigValue<T>(string key, T? defaultValue);

    bool TryGetValue<T>(string key, out T? value);
}

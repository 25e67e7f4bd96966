/*
 * Serves configuration values from a dictionary that the test fills, and refuses to be read before
 * it is ready. Both getters go through TryGetValue, so an early GetConfigValue throws instead of
 * returning its default.
 */
using Talvonar.Core;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Net.Sync;

/// <summary>Remote configuration that is ready unless a test holds it back.</summary>
public sealed class FakeConfig : TlInitializeBase, IConfigController
{
    public FakeConfig(bool ready = true)
    {
        if (ready)
        {
            Initialize();
        }
    }

    public event Action? ConfigUpdated { add { } remove { } }

    public Dictionary<string, object> Values { get; } = new();

    public T? GetConfigValue<T>(string key, T? defaultValue) => TryGetValue(key, out T? value) ? value : defaultValue;

    public bool TryGetValue<T>(string key, out T? value)
    {
        if (!IsInitialized)
        {
            throw new TalvInitializationException("Wait for ConfigUpdated event");
        }

        bool found = Values.TryGetValue(key, out object? raw);
        // The stored object must be a T: an int read as a long throws InvalidCastException.
        value = found ? (T)raw! : default;
        return found;
    }

    public void Release() => Initialize();

    protected override void OnInitialize() => SetInitialized();
}

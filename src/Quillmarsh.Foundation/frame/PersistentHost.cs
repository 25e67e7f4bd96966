using Hostbridge;

namespace Talvonar.Utils;

internal static class PersistentHost
{
    /// <summary>The live host of this engine run, made on first use on an object of its own name that survives scene loads.</summary>
    public static T? Get<T>()
        where T : SceneBehaviour
    {
        if (Engine.Current is null)
        {
            return null;
        }

        Slot<T> slot = EngineLocal<Slot<T>>.OfCurrent(static () => new Slot<T>());
        if (slot.Instance == null)
        {
            var host = new SceneObject(typeof(T).Name);
            EngineObject.KeepAcrossScenes(host);
            slot.Instance = host.Add<T>();
        }

        return slot.Instance;
    }

    private sealed class Slot<T>
        where T : SceneBehaviour
    {
        public T? Instance;
    }
}

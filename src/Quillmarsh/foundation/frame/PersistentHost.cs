using Hostbridge;
using Talvonar.Core;

namespace Talvonar.Utils;

internal static class PersistentHost
{
    /// <summary>The live host of this run, made on first use on an object of its own name that survives scene loads.</summary>
    public static T? Get<T>(ref T? instance, ref Engine? run)
        where T : MonoBehaviour
    {
        if (EngineScope.IsNewRun(ref run))
        {
            instance = null;
        }

        if (instance == null && Engine.Current is not null)
        {
            var host = new GameObject(typeof(T).Name);
            EngineObject.DontDestroyOnLoad(host);
            instance = host.AddComponent<T>();
        }

        return instance;
    }
}

using Hostbridge;
using Talvonar.Core;

namespace Talvonar.Utils;

internal static class PersistentHost
{
    /// <summary>The live host of this run, made on first use on an object of its own name that survives scene loads.</summary>
    public static T? Get<T>(ref T? instance, ref Engine? run)
        where T : SceneBehaviour
    {
        if (EngineScope.IsNewRun(ref run))
        {
            instance = null;
        }

        if (instance == null && Engine.Current is not null)
        {
            var host = new SceneObject(typeof(T).Name);
            EngineObject.KeepAcrossScenes(host);
            instance = host.Add<T>();
        }

        return instance;
    }
}

using System.Collections;
using Hostbridge;
using Talvonar.Core;

namespace Talvonar.Utils;

/// <summary>Hosts frame-stepped routines for plain objects. Made on first use; kept across scene loads.</summary>
public sealed class CoroutineManager : MonoBehaviour
{
    private static CoroutineManager? _instance;
    private static Engine? _run;

    /// <summary>The live host; none when no engine is running.</summary>
    public static CoroutineManager? Instance
    {
        get
        {
            if (EngineScope.IsNewRun(ref _run))
            {
                _instance = null;
            }

            if (_instance == null && Engine.Current is not null)
            {
                var host = new GameObject(nameof(CoroutineManager));
                DontDestroyOnLoad(host);
                _instance = host.AddComponent<CoroutineManager>();
            }

            return _instance;
        }
    }

    public static Coroutine? StartCor(IEnumerator routine) => Instance?.StartCoroutine(routine);

    public static void StopCor(Coroutine? routine) => Instance?.StopCoroutine(routine);
}

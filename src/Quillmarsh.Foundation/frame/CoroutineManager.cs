using System.Collections;
using Hostbridge;

namespace Talvonar.Utils;

/// <summary>Hosts frame-stepped routines for plain objects. Made on first use; kept across scene loads.</summary>
public sealed class CoroutineManager : SceneBehaviour
{
    /// <summary>The live host; none when no engine is running.</summary>
    public static CoroutineManager? Instance => PersistentHost.Get<CoroutineManager>();

    public static Coroutine? StartCor(IEnumerator routine) => Instance?.StartRoutine(routine);

    public static void StopCor(Coroutine? routine) => Instance?.StopRoutine(routine);
}

using System.Collections;

namespace Hostbridge.Tests;

/// <summary>A plain behaviour to run routines on.</summary>
public sealed class RoutineHost : MonoBehaviour
{
    public static RoutineHost Make() => new GameObject("host").AddComponent<RoutineHost>();

    public Coroutine Run(IEnumerator routine) => StartCoroutine(routine);
}

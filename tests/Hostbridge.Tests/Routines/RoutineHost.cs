using System.Collections;

namespace Hostbridge.Tests;

/// <summary>A plain behaviour to run routines on.</summary>
public sealed class RoutineHost : SceneBehaviour
{
    public static RoutineHost Make() => new SceneObject("host").Add<RoutineHost>();

    public Coroutine Run(IEnumerator routine) => StartRoutine(routine);
}

namespace Hostbridge;

/// <summary>What a suspended routine waits for.</summary>
internal enum RoutineWait
{
    NextFrame,
    ScaledTime,
    EndOfFrame,
    FixedStep,
    Custom,
    Routine,
    Operation,
}

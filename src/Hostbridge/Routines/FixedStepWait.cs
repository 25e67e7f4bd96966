namespace Hostbridge;

/// <summary>Resumes a routine after the next fixed time step.</summary>
public sealed class FixedStepWait : WaitInstruction
{
}

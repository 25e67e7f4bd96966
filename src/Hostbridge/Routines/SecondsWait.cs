namespace Hostbridge;

/// <summary>Resumes a routine after the given seconds of scaled game time.</summary>
public sealed class SecondsWait : WaitInstruction
{
    public SecondsWait(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

namespace Hostbridge;

/// <summary>Resumes a routine after the frame has been drawn.</summary>
public sealed class EndOfFrameWait : WaitInstruction
{
}

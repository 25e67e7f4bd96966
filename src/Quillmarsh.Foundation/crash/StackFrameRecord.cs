namespace Talvonar.Wrappers;

/// <summary>One frame of a stack trace as the crash reporter sends it.</summary>
public sealed record StackFrameRecord(string Class, string Method, string File, string Line);

namespace Talvonar.Wrappers;

/// <summary>One frame of a stack trace as the crash reporter sends it.</summary>
internal sealed record StackFrameRecord(string Class, string Method, string File, string Line);

namespace Quillmarsh.Platform;

/// <summary>One call the game made on a desktop plugin class, with the arguments as the class received them.</summary>
public sealed record PluginCall(string ClassName, string Method, IReadOnlyList<object?> Args);

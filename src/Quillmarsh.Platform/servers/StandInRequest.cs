namespace Quillmarsh.Platform;

/// <summary>A request the stand-in host received: its method, path (without the query), headers and body as sent.</summary>
public sealed record StandInRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body);

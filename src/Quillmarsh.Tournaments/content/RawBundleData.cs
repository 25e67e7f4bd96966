namespace Talvonar.Tournaments;

/// <summary>A downloaded package not yet loaded: its content id and the bytes of its file.</summary>
internal sealed record RawBundleData(string resourceId, byte[] rawAbData);

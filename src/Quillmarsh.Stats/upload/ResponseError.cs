namespace Talvonar.Stats;

/// <summary>The statistics server's error answer.</summary>
public sealed class ResponseError
{
    public string? error;
}

namespace Talvonar.Stats;

/// <summary>The statistics server's error answer.</summary>
internal sealed class ResponseError
{
    public string? error;
}

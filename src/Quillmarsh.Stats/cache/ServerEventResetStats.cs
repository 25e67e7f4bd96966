namespace Talvonar.Stats;

/// <summary>The upload payload of a remote statistics reset.</summary>
internal sealed class ServerEventResetStats
{
    public int reset_marker;
}

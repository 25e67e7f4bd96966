namespace DailyChallenge;

/// <summary>The content server's current month.</summary>
internal sealed class ServerTime
{
    public byte month;
    public ushort year;
}

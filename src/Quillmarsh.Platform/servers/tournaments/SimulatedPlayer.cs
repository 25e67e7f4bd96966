namespace Quillmarsh.Platform;

/// <summary>A made-up rival who wins levels at a steady rate of their own from the start of the tournament.</summary>
internal sealed record SimulatedPlayer(string Name, double PointsPerHour, int BestGame)
{
    public int TotalAt(long secondsSinceStart) => (int)(Math.Max(0, secondsSinceStart) / 3600.0 * PointsPerHour);
}

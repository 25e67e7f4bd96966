namespace Talvonar.Stats;

/// <summary>Bytes that cannot be a statistics file, or a record the file cannot hold.</summary>
internal sealed class StatsFileFormatException : Exception
{
    public StatsFileFormatException(string message) : base(message)
    {
    }
}

namespace Talvonar.Stats;

/// <summary>Something that happened, as the game reports it to the statistics; never stored.</summary>
public abstract class ClientEventBase
{
    /// <summary>When it happened, on the device's local clock.</summary>
    public DateTime Timestamp;

    /// <summary>The fields as "name: value" pairs for the module's debug log.</summary>
    public abstract string LogString();

    protected static string Pairs(params (string Name, object? Value)[] pairs) =>
        string.Join(", ", pairs.Select(p => p.Name + ": " + Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture)));
}

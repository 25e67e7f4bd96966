namespace Talvonar.Tournaments;

/// <summary>One named flag or value of a tournament's stored record.</summary>
internal sealed class SimpleKeyValue
{
    public string? Key;
    public string? Value;
}

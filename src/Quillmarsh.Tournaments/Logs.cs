namespace Talvonar.Tournaments;

/// <summary>The module's log tags.</summary>
internal static class Logs
{
    public const string Tag = "[tournaments]";
    public const string BackendTag = "[tournaments] [Backend]";
}

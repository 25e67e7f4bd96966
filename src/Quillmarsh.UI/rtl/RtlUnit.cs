namespace Talvonar.Localization;

/// <summary>
/// One piece of a line that moves as a whole when the line is reordered: a character with its marks,
/// or a rich-text tag. Tags that open and close each other name their partner's index.
/// </summary>
internal sealed class RtlUnit(string text, BidiClass type)
{
    public string Text { get; set; } = text;

    public BidiClass Type { get; } = type;

    public BidiClass Resolved { get; set; } = type;

    public int Level { get; set; }

    public RtlUnit? Partner { get; set; }
}

namespace Hostbridge.UI;

/// <summary>The face of a plain text: normal, bold, italic or both.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}

namespace Hostbridge.Glyphmesh;

/// <summary>Style flags of a text: bold, italic, underline, strike-through and letter case.</summary>
[Flags]
public enum TextStyles
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    LowerCase = 8,
    UpperCase = 16,
    Strikethrough = 64,
}

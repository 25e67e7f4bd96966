/*
 * Style bits that combine by bitwise or: Bold with Italic is 3.
 */
namespace Hostbridge.Glyphmesh;

[Flags]
public enum FontStyles
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    LowerCase = 8,
    UpperCase = 16,
    Strikethrough = 64,
}

/*
 * Tells colour, picture and state keys apart in the theme key attributes.
 */
namespace Talvonar.Themes;

internal enum ThemedKeyType
{
    Color = 0,
    Sprite = 1,
    State = 2,
}

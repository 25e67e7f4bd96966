/*
 * Names the common pictures, looked up by member name, not number.
 */
namespace Talvonar.Themes;

[ThemedKeysEnum(ThemedKeyType.Sprite)]
public enum CommonThemeSprite
{
    None = 0,
    Background = 30,
    Background2 = 31,
}

/*
 * Adds nothing to ThemedSpriteBase but makes it concrete, so it can be attached to objects.
 */
namespace Talvonar.Themes;

public class ThemedSpriteCommon : ThemedSpriteBase
{
}

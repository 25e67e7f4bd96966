/*
 * Adds nothing to ThemedColorBase but makes it concrete, so it can be attached to objects.
 */
namespace Talvonar.Themes;

public class ThemedColorCommon : ThemedColorBase
{
}

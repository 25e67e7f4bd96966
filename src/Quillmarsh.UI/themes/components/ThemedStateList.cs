/*
 * Shows or hides whole scene objects by the theme's states; elements without an object, key or
 * known state stay unchanged.
 */
namespace Talvonar.Themes;

internal class ThemedStateList : ThemedListBase<ThemedStateData>
{
    protected override void Apply(ThemedStateData element)
    {
        if (element.Object != null && element.Key is not null && ThemeManager.GetStateStatic(element.Key, out bool state))
        {
            element.Object.SetActive(state);
        }
    }
}

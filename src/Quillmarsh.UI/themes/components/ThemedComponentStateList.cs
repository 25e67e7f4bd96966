/*
 * Switches single components on or off by the theme's states through their enabled flag, leaving
 * the object they sit on active; elements without a component, key or known state stay unchanged.
 */
namespace Talvonar.Themes;

internal class ThemedComponentStateList : ThemedListBase<ThemedComponentStateData>
{
    protected override void Apply(ThemedComponentStateData element)
    {
        if (element.Component != null && element.Key is not null && ThemeManager.GetStateStatic(element.Key, out bool state))
        {
            element.Component.enabled = state;
        }
    }
}

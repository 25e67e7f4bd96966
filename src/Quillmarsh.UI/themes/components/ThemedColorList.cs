/*
 * Colours several graphics from one component, each by its own key and alpha choice; an element
 * without a graphic, a key or a matching theme colour is left as it is.
 */
using Hostbridge;

namespace Talvonar.Themes;

internal class ThemedColorList : ThemedListBase<ThemedColorData>
{
    protected override void Apply(ThemedColorData element)
    {
        if (element.Graphic != null && element.Key is not null && ThemeManager.GetColorStatic(element.Key, out Color color))
        {
            element.Graphic.color = element.UseAlpha ? color : new Color(color.r, color.g, color.b, element.Graphic.color.a);
        }
    }
}

/*
 * Sets the pictures of several images from one component, each by its own key, skipping elements
 * without an image, a key or a theme entry.
 */
using Hostbridge;

namespace Talvonar.Themes;

internal class ThemedSpriteList : ThemedListBase<ThemedSpriteData>
{
    protected override void Apply(ThemedSpriteData element)
    {
        if (element.Image != null && element.Key is not null && ThemeManager.GetSpriteStatic(element.Key, out Sprite? sprite))
        {
            element.Image.sprite = sprite;
            if (element.IsSetNativeSize)
            {
                // Must follow the assignment, so the size comes from the new picture.
                element.Image.SetNativeSize();
            }
        }
    }
}

using Hostbridge;
using Hostbridge.UI;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>Small building steps the menu banners of the modules share.</summary>
public static class BannerParts
{
    /// <summary>The module theme's colour of the key, else the game theme's nearest one, else the fallback.</summary>
    public static Color Theme(string key, string gameKey, Color fallback) => ThemeColors.Get(key, ThemeColors.Get(gameKey, fallback));

    /// <summary>A shipped picture filling a new node, drawn in the colour and deaf to the pointer.</summary>
    public static Image Picture(string name, RectTransform parent, string sprite, Color color)
    {
        Image image = KitTemplates.Fill(KitTemplates.Node(name, parent, typeof(Image)), color);
        image.sprite = ThemeColors.ManifestSprite(sprite);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Pins the rect at one anchor point with its position and size.</summary>
    public static RectTransform Box(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }
}

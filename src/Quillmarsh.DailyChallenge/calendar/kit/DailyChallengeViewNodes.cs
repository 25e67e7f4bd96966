/*
 * Creates the module's themed nodes on top of the general kit templates. A node is first given the
 * colour the theme has now, then gets a DailyThemedColor with the same key, which handles later
 * theme changes. Keys are the enum members' names, so renaming a member changes which theme colour
 * is looked up.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Themes;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace DailyChallenge;

/// <summary>Node builders of the daily challenge's templates: themed images and labels, and the shipped sprites.</summary>
internal static class DailyChallengeViewNodes
{
    public static Color Theme(string key, Color fallback) => ThemeManager.GetColorStatic(key, out Color color) ? color : fallback;

    /// <summary>
    /// A key the theme lacks gives white, which leaves a sprite's own colours unchanged.
    /// </summary>
    public static Color Theme(DailyThemeColorKey key) => Theme(key.ToString(), Color.white);

    public static Sprite? Sprite(string name) => KitSprites.Get(name);

    /// <summary>An image coloured by a theme key now and again on every theme change.</summary>
    public static Image Image(string name, Transform? parent, string key, string? sprite = null, bool raycast = false)
    {
        Image image = KitTemplates.Image(name, parent, Theme(key, Color.white), sprite);
        image.raycastTarget = raycast;
        Themed(image, key);
        return image;
    }

    /// <summary>
    /// Callers name optional arguments or keep their order, as both overloads share it.
    /// </summary>
    public static Image Image(string name, Transform? parent, DailyThemeColorKey key, string? sprite = null, bool raycast = false) =>
        Image(name, parent, key.ToString(), sprite, raycast);

    public static GlyphmeshText Text(string name, Transform? parent, float size, DailyThemeColorKey key, bool bold, TextAlignment alignment = TextAlignment.Center)
    {
        GlyphmeshText text = KitTemplates.Text(name, parent, size, Theme(key), alignment);
        text.fontStyle = bold ? TextStyles.Bold : TextStyles.Normal;
        Themed(text, key.ToString());
        return text;
    }

    /// <summary>A transparent image that only catches taps.</summary>
    public static Image HitArea(RectTransform rect)
    {
        // Reuses an image already on the node, and then makes that one transparent.
        var image = rect.sceneObject.Get<Image>() ?? rect.sceneObject.Add<Image>();
        image.color = new Color(1f, 1f, 1f, 0f);
        return image;
    }

    /// <summary>
    /// Must get the key that gave the first colour, or the graphic would change colour at the next
    /// theme change.
    /// </summary>
    private static void Themed(Graphic graphic, string key)
    {
        var themed = graphic.sceneObject.Add<DailyThemedColor>();
        themed.Graphic = graphic;
        themed.Key = key;
    }
}

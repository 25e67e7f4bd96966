/*
 * Wraps the kit's node builders for the statistics templates and adds the layouts and buttons they
 * share. Rect, Image and Text create single nodes, while ScrollList and FilledButton combine them
 * into finished pieces. Top only positions an existing rectangle, and ThemeTabBar recolours a bar
 * that has already been built. The class keeps no state, so callers own what they get back and do
 * any further wiring.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Stats;

/// <summary>Node builders of the statistics templates, in canvas units, coloured by the theme's statistics keys.</summary>
internal static class StatsLook
{
    public static Color Of(StatsThemeColorsKey key, Color fallback) => StatsManager.GetThemeColor(key, fallback);

    public static RectTransform Rect(string name, Transform? parent, params Type[] components) => KitTemplates.Node(name, parent, components);

    public static Image Image(string name, Transform? parent, Color color, string? sprite = null) => KitTemplates.Image(name, parent, color, sprite);

    public static GlyphmeshText Text(string name, Transform? parent, float size, Color color, TextAlignment alignment, bool bold)
    {
        GlyphmeshText text = KitTemplates.Text(name, parent, size, color, alignment);
        text.fontStyle = bold ? TextStyles.Bold : TextStyles.Normal;
        return text;
    }

    /// <summary>Anchored to the parent's top edge across its width, inset left and right.</summary>
    public static RectTransform Top(RectTransform rect, float y, float height, float left = 0f, float right = 0f)
    {
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = Vector2.one;
        rect.pivot = new Vector2(0.5f, 1f);
        // Offsets count from the top edge, with down negative: y 22, height 54, left 172 and right
        // 330 give a minimum of (172, -76) and a maximum of (-330, -22).
        rect.offsetMin = new Vector2(left, -y - height);
        rect.offsetMax = new Vector2(-right, -y);
        return rect;
    }

    /// <summary>
    /// A clear, clipped vertical scroller filling <paramref name="parent"/>, its column of blocks as wide as it
    /// and as tall as they are.
    /// </summary>
    public static (RectTransform Viewport, RectTransform List, ScrollRect Scroll) ScrollList(Transform parent, float spacing, RectOffset padding)
    {
        RectTransform viewport = Rect("Viewport", parent, typeof(ScrollRect), typeof(RectClip), typeof(Image)).Stretch();
        // The image stays invisible but gives the scroller a surface that drags can hit between
        // the blocks.
        viewport.Get<Image>()!.color = Color.clear;
        ScrollRect scroll = viewport.Get<ScrollRect>()!;
        scroll.horizontal = false;
        RectTransform list = Rect("List", viewport, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter));
        list.anchorMin = new Vector2(0f, 1f);
        list.anchorMax = Vector2.one;
        list.pivot = new Vector2(0.5f, 1f);
        // With the anchors spanning the top edge, zero means exactly the parent's width; the
        // height is then set by the size fitter.
        list.sizeDelta = Vector2.zero;
        VerticalLayoutGroup column = list.Get<VerticalLayoutGroup>()!;
        column.spacing = spacing;
        column.padding = padding;
        column.childControlWidth = true;
        column.childControlHeight = true;
        column.childForceExpandWidth = true;
        // Blocks keep their preferred heights, and the fitter below makes the list as tall as
        // their sum with spacing and padding.
        column.childForceExpandHeight = false;
        list.Get<ContentSizeFitter>()!.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = list;
        scroll.viewport = viewport;
        return (viewport, list, scroll);
    }

    public const float ButtonHeight = 136f;

    /// <summary>The kit's tab bar is drawn in the light colours; a window placing it gives it the theme's.</summary>
    public static void ThemeTabBar(SceneObject bar)
    {
        // The bar's parts are found by node name, so a bar without "Content" is left as it is, and
        // a missing image or separator is skipped.
        if (bar.transform.Find("Content") is not { } content)
        {
            return;
        }

        if (content.Get<Image>() is { } background)
        {
            // Uses the theme's colour when the lookup succeeds, otherwise the palette's.
            background.color = Talvonar.Themes.ThemeManager.GetColorStatic(nameof(UiElementsThemeColorKey.tab_bar_background), out Color color) ? color : UiPalette.Surface;
        }

        if (content.Find("Separator")?.Get<Image>() is { } separator)
        {
            separator.color = Talvonar.Themes.ThemeManager.GetColorStatic(nameof(UiElementsThemeColorKey.tab_bar_separator), out Color color) ? color : UiPalette.Well;
        }
    }

    /// <summary>
    /// Adds a new component on each call, so call it once per label.
    /// </summary>
    public static void Localized(GlyphmeshText label, string key) => label.sceneObject.Add<StatsKeyedText>()._key = key;

    /// <summary>The game's filled button with its darker lip; hiding the button hides both.</summary>
    public static Button FilledButton(string name, Transform? parent, float width, string key)
    {
        RectTransform root = Rect(name, parent);
        root.sizeDelta = new Vector2(width, ButtonHeight);
        Button button = Tappable(root);
        Image lip = Image("Lip", root, Of(StatsThemeColorsKey.stats_main_shadow, UiPalette.ButtonShadow), "button");
        lip.rectTransform.Stretch();
        // The face is created after the lip and drawn over it, so the 10-unit drop leaves only a
        // strip showing along the bottom.
        lip.rectTransform.anchoredPosition = new Vector2(0f, -10f);
        lip.raycastTarget = false;
        Image face = Image("Face", root, Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main), "button");
        face.rectTransform.Stretch();
        face.raycastTarget = false;
        GlyphmeshText label = Text("Label", face.transform, 52f, Of(StatsThemeColorsKey.stats_text_inversed, StatsKitColors.TextInversed), TextAlignment.Center, true);
        label.rectTransform.Stretch();
        Localized(label, key);
        return button;
    }

    /// <summary>
    /// Reuses an Image or Button already on the node, but always clears the image's colour, so a
    /// visible background belongs on a child node, as FilledButton does with its face.
    /// </summary>
    public static Button Tappable(RectTransform rect)
    {
        Image hit = rect.Get<Image>() ?? rect.sceneObject.Add<Image>();
        hit.color = Color.clear;
        return rect.Get<Button>() ?? rect.sceneObject.Add<Button>();
    }
}

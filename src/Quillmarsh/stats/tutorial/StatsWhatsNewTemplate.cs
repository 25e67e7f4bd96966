/*
 * Builds the what's-new popup on the same card helper and width limits as the tutorial. A vertical
 * layout group places the picture, title and description, while the button and the close cross are
 * anchored straight to the card and stay out of that flow. As the nodes are made, the popup
 * component receives the ones it works with, including the layout group and the localized
 * description.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Stats;

/// <summary>The what's-new popup in the game's look: a card with the statistics picture, title, text, the button to the statistics and a close cross.</summary>
public static class StatsWhatsNewTemplate
{
    public const string Name = "StatsWhatsNewPopup";
    public const float CardHeight = 1180f;
    public const string TitleKey = "stats_whats_new_title";
    public const string TextKey = "stats_whats_new_text";
    public const string ButtonKey = "stats_whats_new_button";

    public static readonly ViewTemplate Window = new(Name, Build);

    private static SceneObject Build()
    {
        RectTransform root = StatsLook.Rect(Name, null, typeof(CanvasRaycaster)).Stretch();
        StatsWhatsNewPopupVc popup = root.sceneObject.Add<StatsWhatsNewPopupVc>();
        RectTransform card = StatsPopupTemplates.Card(root, popup, StatsTutorialTemplates.ContentSizeMax, CardHeight);
        popup._makeDynamicUI = true;
        popup._contentRT = card;
        popup._contentSizeMax = StatsTutorialTemplates.ContentSizeMax;
        popup._contentIndentMin = StatsTutorialTemplates.ContentIndentMin;

        RectTransform column = StatsLook.Rect("Column", card, typeof(VerticalLayoutGroup)).Stretch();
        VerticalLayoutGroup layout = column.Get<VerticalLayoutGroup>()!;
        // The order is left, right, top, bottom. With the spacing, the column takes 120 + 340 + 40
        // + 90 + 40 + 280 = 910 of the 1180 card, which leaves 270 at the bottom for the button.
        // Taller children cut into that space.
        layout.padding = new RectOffset(60, 60, 120, 60);
        layout.spacing = 40f;
        layout.childAlignment = BoxAlignment.UpperCenter;
        layout.childControlWidth = true;
        layout.childControlHeight = true;
        // Without forced expansion, each child's flexible width decides: the disc has 0 and stays
        // 340 wide, while the texts have 1 and fill the column.
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        popup._layoutGroup = layout;

        Image disc = StatsLook.Image("Disc", column, StatsLook.Of(StatsThemeColorsKey.stats_metrics_icon_bg, StatsKitColors.IconBackground), "circle");
        Size(disc.sceneObject, 340f, 340f, 0f);
        disc.raycastTarget = false;
        Image picture = StatsLook.Image("Icon", disc.transform, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main), "icon_statistics");
        picture.rectTransform.Stretch(80f);
        picture.raycastTarget = false;
        // The card's full width less the 60 padding on both sides: 940 - 120 = 820.
        float width = StatsTutorialTemplates.ContentSizeMax - 120f;
        GlyphmeshText title = StatsLook.Text("Title", column, 60f, StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst), TextAlignment.Center, true);
        Size(title.sceneObject, -1f, 90f, 1f);
        StatsLook.Localized(title, TitleKey);
        // Made by hand because the popup keeps a reference to this localized field, so size,
        // colour, alignment and style are set here one by one.
        GlyphmeshText description = StatsLook.Rect("Description", column, typeof(GlyphmeshText), typeof(LocalizedTmpTextFieldStats)).sceneObject.Get<GlyphmeshText>()!;
        description.fontSize = 44f;
        description.color = StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond);
        description.alignment = TextAlignment.Top;
        description.fontStyle = TextStyles.Normal;
        description.raycastTarget = false;
        Size(description.sceneObject, -1f, 280f, 1f);
        description.enableWordWrapping = true;
        popup._description = description;
        LocalizedTmpTextFieldStats localized = description.Get<LocalizedTmpTextFieldStats>()!;
        localized.Key = TextKey;
        // The template sizes the text; the language only picks the font.
        localized.NeedUpdateFontStyleSettings = false;
        popup._descriptionLocalized = localized;

        Button button = StatsLook.FilledButton("StatsButton", card, width, ButtonKey);
        ((RectTransform)button.transform).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(width, StatsLook.ButtonHeight));
        popup._statsButton = button;

        RectTransform close = StatsLook.Rect("Close", card);
        // The touch area is 112 square and the cross inside it 64, leaving a margin of 24 around
        // the drawing that still takes presses.
        close.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(112f, 112f));
        popup._closeButton = StatsLook.Tappable(close);
        Image cross = StatsLook.Image("Icon", close, StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond), "icon_close");
        cross.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(64f, 64f));
        cross.raycastTarget = false;
        return root.sceneObject;
    }

    private static void Size(SceneObject node, float width, float height, float flexibleWidth)
    {
        // Adds a new layout element each time, so call it once per node. A width of -1 leaves the
        // preferred width unset, and the flexible width then shares out the space.
        LayoutElement element = node.Add<LayoutElement>();
        element.preferredWidth = width;
        element.preferredHeight = height;
        element.flexibleWidth = flexibleWidth;
    }
}

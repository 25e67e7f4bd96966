/*
 * Builds the win screen's statistics card as a node tree in code and exposes it through a view
 * template. The root carries the widget, the layout element, the canvas group and the
 * configurator, while everything drawn sits under a stretched content node. The build reads the
 * current language once and uses it to choose sides, so a built card keeps the sides it was given.
 * References are assigned at the end, when all the nodes they point to exist, and the widget and
 * the configurator share the same trend text.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Extensions;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Stats;

/// <summary>The win screen's statistics card: a surface card with the trend sentence and the see-all button.</summary>
public static class StatsWinScreenWidgetTemplate
{
    public const float Padding = 44f;
    public const float ButtonRow = 88f;

    public static readonly ViewTemplate Widget = new("StatsWinScreenWidget", Build);

    private static SceneObject Build()
    {
        RectTransform root = StatsLook.Rect("StatsWidget", null, typeof(LayoutElement), typeof(CanvasGroup), typeof(StatsWinScreenWidget), typeof(StatsUiConfiguratorWidget));
        root.sizeDelta = new Vector2(0f, 300f);
        LayoutElement element = root.Get<LayoutElement>()!;
        // Matches the 300 set on the root, and the zero flexible height keeps a parent layout
        // group from handing the card spare space.
        element.preferredHeight = 300f;
        element.flexibleHeight = 0f;
        RectTransform content = StatsLook.Rect("Content", root).Stretch();
        Image card = StatsLook.Image("Card", content, StatsLook.Of(StatsThemeColorsKey.stats_bg_second, StatsKitColors.BackgroundSecond), "panel_card");
        card.rectTransform.Stretch();
        card.raycastTarget = false;
        // The win screen is not mirrored, so the card lays itself out for a right-to-left language.
        bool arabic = LocalizationControllerBase.Instance?.IsArabic == true;
        Image icon = StatsLook.Image("Icon", content, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main), "icon_statistics");
        // Serves as both anchor and pivot, so one offset works on either side: x is 44 from the
        // left edge, or -44 from the right edge in Arabic.
        Vector2 corner = new(arabic ? 1f : 0f, 1f);
        icon.rectTransform.Place(corner, corner, new Vector2(arabic ? -Padding : Padding, -Padding), new Vector2(72f, 72f));
        icon.raycastTarget = false;
        GlyphmeshText text = StatsLook.Text("Trend", content, 42f, StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst), arabic ? TextAlignment.TopRight : TextAlignment.TopLeft, false);
        // The icon covers 44 to 116 on its side, so the text starts at 144 and leaves a gap of 28.
        // The two side insets swap in Arabic.
        StatsLook.Top(text.rectTransform, Padding, 60f, arabic ? Padding : Padding + 100f, arabic ? Padding + 100f : Padding);
        text.enableWordWrapping = true;
        text.richText = true;
        text.Get<LocalizedTmpFont>()!.NeedArabicScaleInverse = false;

        RectTransform seeAll = StatsLook.Rect("SeeAll", content);
        // Takes the bottom corner on the side away from the icon. Being anchored to the bottom, it
        // follows that edge when the card's height changes.
        seeAll.Place(new Vector2(arabic ? 0f : 1f, 0f), new Vector2(arabic ? 0f : 1f, 0f), new Vector2(arabic ? Padding : -Padding, 20f), new Vector2(420f, ButtonRow));
        Button button = StatsLook.Tappable(seeAll);
        GlyphmeshText label = StatsLook.Text("Label", seeAll, 40f, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main), arabic ? TextAlignment.Left : TextAlignment.Right, true);
        label.rectTransform.Stretch();
        label.Get<LocalizedTmpFont>()!.NeedArabicScaleInverse = false;
        StatsLook.Localized(label, StatsManager.Loc.SeeAll);

        StatsWinScreenWidget widget = root.Get<StatsWinScreenWidget>()!;
        widget._root = root.sceneObject;
        widget._content = content;
        widget._trendText = text;
        widget._seeAllButton = button;
        widget._canvasGroup = root.Get<CanvasGroup>();
        StatsUiConfiguratorWidget configurator = root.Get<StatsUiConfiguratorWidget>()!;
        configurator._root = root;
        configurator._element = root.Get<LayoutElement>();
        configurator._text = text;
        configurator._font = text.Get<LocalizedTmpFont>();
        // Height the card needs besides its text: 2 × 44 + 88 = 176. It must change along with the
        // padding or the button row.
        configurator.additionalSize = 2f * Padding + ButtonRow;
        widget._configurator = configurator;
        return root.sceneObject;
    }
}

/*
 * Builds the two statistics developer screens in code. Each window template's factory calls Sheet
 * for the common frame, adds its own window component to the root, and hands that component the
 * list, the back button and the template for its rows. The trends window also gets the scroll view
 * and uses the row template built here, while the widgets window takes its row template from
 * another class. The factories only wire references: nothing here fills a list or listens to the
 * back button.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Stats;

/// <summary>The statistics developer screens: a plain sheet with a title, a back button and a scrolling list.</summary>
public static class StatsDeveloperTemplates
{
    /// <summary>
    /// Both the header's height and the distance Sheet lowers the list's top edge by, so a change
    /// here moves the two together.
    /// </summary>
    public const float HeaderHeight = 150f;

    public static readonly ViewTemplate TrendsWindow = new("StatsTrendsScreenCastScreen", () =>
    {
        (RectTransform root, RectTransform list, ScrollRect scroll, Button back) = Sheet("StatsTrendsScreenCastScreen", "Trends");
        StatsTrendsScreenCastScreenVc window = root.sceneObject.Add<StatsTrendsScreenCastScreenVc>();
        // TrendRow is declared further down and is still null while this field's initialiser runs;
        // reading it inside the factory puts the read off until the factory is called.
        window._itemTemplate = TrendRow;
        window._parent = list;
        window._scroll = scroll;
        window._back = back;
        return root.sceneObject;
    });

    public static readonly ViewTemplate WidgetsWindow = new("StatsDebugWidgetsScreen", () =>
    {
        (RectTransform root, RectTransform list, _, Button back) = Sheet("StatsDebugWidgetsScreen", "Win-screen trends");
        StatsDebugWidgetsScreenVc window = root.sceneObject.Add<StatsDebugWidgetsScreenVc>();
        window._parentFotContent = list;
        window._widgetTemplate = StatsWinScreenWidgetTemplate.Widget;
        window._back = back;
        return root.sceneObject;
    });

    private static readonly ViewTemplate TrendRow = new("StatsTrendScreenCastItem", () =>
    {
        // The Get calls below rely on the types listed here: drop one and its null-forgiving
        // result is null.
        RectTransform root = StatsLook.Rect("TrendRow", null, typeof(LayoutElement), typeof(StatsTrendScreenCastItem));
        root.Get<LayoutElement>()!.preferredHeight = 200f;
        Image card = StatsLook.Image("Card", root, StatsLook.Of(StatsThemeColorsKey.stats_bg_second, StatsKitColors.BackgroundSecond), "panel_card");
        card.rectTransform.Stretch();
        card.raycastTarget = false;
        Color second = StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond);
        StatsTrendScreenCastItem item = root.Get<StatsTrendScreenCastItem>()!;
        item._trendId = StatsLook.Text("Id", root, 34f, second, TextAlignment.Left, true);
        StatsLook.Top(item._trendId.rectTransform, 20f, 48f, 32f, 300f);
        item._plural = StatsLook.Text("Plural", root, 34f, second, TextAlignment.Right, false);
        StatsLook.Top(item._plural.rectTransform, 20f, 48f, 300f, 32f);
        item._trendText = StatsLook.Text("Text", root, 40f, StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst), TextAlignment.TopLeft, false);
        // Starts at 76, under the line above, which ends at 20 + 48 = 68, and ends at 186, inside
        // the row's 200.
        StatsLook.Top(item._trendText.rectTransform, 76f, 110f, 32f, 32f);
        item._trendText.enableWordWrapping = true;
        item._trendText.richText = true;
        return root.sceneObject;
    });

    private static (RectTransform Root, RectTransform List, ScrollRect Scroll, Button Back) Sheet(string name, string title)
    {
        RectTransform root = StatsLook.Rect(name, null, typeof(CanvasRaycaster)).Stretch();
        // A child of the root and not of Safe, so the colour fills the whole screen while the
        // header and the list keep to the safe area. Created first, it draws behind them.
        StatsLook.Image("Background", root, StatsLook.Of(StatsThemeColorsKey.stats_bg_first, StatsKitColors.BackgroundFirst)).rectTransform.Stretch();
        RectTransform safe = StatsLook.Rect("Safe", root).Stretch();
        safe.sceneObject.Add<SafeAreaFrame>();
        RectTransform header = StatsLook.Top(StatsLook.Rect("Header", safe), 0f, HeaderHeight);
        GlyphmeshText caption = StatsLook.Text("Title", header, 56f, StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst), TextAlignment.Center, true);
        caption.rectTransform.Stretch();
        caption.text = title;
        RectTransform backRect = StatsLook.Rect("Back", header);
        backRect.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(112f, 112f));
        Button back = StatsLook.Tappable(backRect);
        Image arrow = StatsLook.Image("Icon", backRect, StatsLook.Of(StatsThemeColorsKey.stats_main, StatsKitColors.Main), "icon_back");
        arrow.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(64f, 64f));
        // The 64-unit icon lets touches through to the larger 112-unit button rectangle it sits
        // in.
        arrow.raycastTarget = false;

        (RectTransform viewport, RectTransform list, ScrollRect scroll) = StatsLook.ScrollList(safe, 24f, new RectOffset(40, 40, 8, 64));
        // Lowers only the top edge, by the header's 150 units, so rows scroll out of sight under
        // the header and not across it.
        viewport.offsetMax = new Vector2(0f, -HeaderHeight);
        return (root, list, scroll, back);
    }
}

/*
 * Builds the scene tree of the detailed window in code and hands its parts to the components that
 * run it. Build makes the root and the layered backgrounds, then calls Header, Page, ChartBlock
 * and Cards, which fill fields of the view controller or return what Build stores there. The order
 * counts: Page makes the list that the chart block and the cards go into, and ChartBlock, through
 * the shared PeriodStrip, leaves a component on the window content that Build reads back near its
 * end. No statistics are read here; the result is a wired window without data.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Stats;

/// <summary>
/// The detailed statistics window in the game's look: a header with back and tutorial buttons over a scrolling
/// page of the value, the filters, the chart in its card, and the highlight cards.
/// </summary>
internal static class StatsDetailedScreenTemplate
{
    public const string Name = "StatsDetailedScreen";
    public const string NoDataKey = "stats_chart_no_data";
    /// <summary>
    /// Used twice, as the header's height and as the gap left above the page, so a change here
    /// keeps the two edges together.
    /// </summary>
    public const float HeaderHeight = 150f;
    public const float StripHeight = 112f;
    public const float ChartHeight = 720f;
    /// <summary>
    /// Side padding of the list. ChartBlock passes it negated to let the strips out to the page
    /// edges, so both uses must share this value.
    /// </summary>
    public const float PagePadding = 40f;

    public static readonly ViewTemplate Window = new(Name, Build);

    private static SceneObject Build()
    {
        RectTransform root = StatsLook.Rect(Name, null, typeof(CanvasGroup), typeof(CanvasRaycaster)).Stretch();
        StatsDetailedScreenVc vc = root.sceneObject.Add<StatsDetailedScreenVc>();
        vc.IsStatusBar = true;
        // Opened from the overall window's modal card, it is a card over the dimmed game as well.
        Image dim = StatsLook.Image("Dim", root, UiPalette.BlackoutFull);
        // Siblings draw in the order they are made: the dim lies under the background, and both
        // lie under the content. The dim starts inactive and goes to the modal configurator below.
        dim.rectTransform.Stretch();
        dim.sceneObject.SetActive(false);
        Image background = StatsLook.Image("Background", root, StatsLook.Of(StatsThemeColorsKey.stats_bg_first, StatsKitColors.BackgroundFirst));
        background.rectTransform.Stretch();
        RectTransform full = StatsLook.Rect("FullScreen", root).Stretch();
        full.sceneObject.Add<SafeAreaFrame>();
        RectTransform content = StatsLook.Rect("WindowContent", full).Stretch();
        vc._windowContent = content;
        Image card = StatsLook.Image("Card", content, StatsLook.Of(StatsThemeColorsKey.stats_bg_first, StatsKitColors.BackgroundFirst), "panel_card");
        card.rectTransform.Stretch();

        Header(content, vc);
        (RectTransform list, ScrollRect scroll) = Page(content);
        vc._scroll = scroll;
        // The content is passed along with the list because the period strip attaches its width
        // configurator to it, not to the block.
        vc._chartController = ChartBlock(list, content);
        Cards(list, vc);

        StatsUIConfiguratorModal modal = root.sceneObject.Add<StatsUIConfiguratorModal>();
        modal._background = dim;
        modal._screenBackground = background;
        vc._configuratorModal = modal;
        StatsUIConfiguratorScreens screens = root.sceneObject.Add<StatsUIConfiguratorScreens>();
        // The period strip keeps its largest width in wide windows, as on the overall window.
        screens._segmented = content.Get<StatsUIConfiguratorSegmented>();
        vc._configuratorScreens = screens;
        return root.sceneObject;
    }

    private static void Header(RectTransform content, StatsDetailedScreenVc vc)
    {
        RectTransform header = StatsLook.Top(StatsLook.Rect("Header", content), 0f, HeaderHeight);
        GlyphmeshText title = StatsLook.Text("Title", header, 60f, StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst), TextAlignment.Center, true);
        title.rectTransform.Stretch();
        // Each button reaches 32 + 112 = 144 units in from its edge, so an inset of 160 leaves 16
        // between it and the title. Being equal on both sides, the insets keep the title centred
        // in the window.
        title.rectTransform.offsetMin = new Vector2(160f, 0f);
        title.rectTransform.offsetMax = new Vector2(-160f, 0f);
        // A long title shrinks on its one line, from 60 down to 36, as wrapping is off.
        title.enableAutoSizing = true;
        title.fontSizeMin = 36f;
        title.fontSizeMax = 60f;
        title.enableWordWrapping = false;
        vc._title = title;
        vc._backButton = IconButton("Back", header, 0f, 32f, "icon_back");
        vc._tutorialButton = IconButton("Tutorial", header, 1f, -32f, "icon_help");
    }

    /// <summary>
    /// The side value, 0 for left or 1 for right, serves as both anchor and pivot, so x is the
    /// distance from that edge: positive moves inward on the left, negative on the right.
    /// </summary>
    private static Button IconButton(string name, RectTransform header, float side, float x, string sprite)
    {
        RectTransform rect = StatsLook.Rect(name, header);
        rect.Place(new Vector2(side, 0.5f), new Vector2(side, 0.5f), new Vector2(x, 0f), new Vector2(112f, 112f));
        Button button = StatsLook.Tappable(rect);
        Image icon = StatsLook.Image("Icon", rect, StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst), sprite);
        icon.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(64f, 64f));
        // The 64 unit icon takes no pointer hits, leaving them to the 112 unit button area around
        // it.
        icon.raycastTarget = false;
        return button;
    }

    private static (RectTransform List, ScrollRect Scroll) Page(RectTransform content)
    {
        RectTransform page = StatsLook.Rect("Page", content);
        page.anchorMin = Vector2.zero;
        page.anchorMax = Vector2.one;
        page.offsetMin = Vector2.zero;
        // Stretched to the whole content with only the top pulled down, so the page takes the
        // height that remains under the header.
        page.offsetMax = new Vector2(0f, -HeaderHeight);
        (_, RectTransform list, ScrollRect scroll) = StatsLook.ScrollList(page, 40f, new RectOffset((int)PagePadding, (int)PagePadding, 0, 64));
        return (list, scroll);
    }

    /// <summary>
    /// Stacks the block by hand: y is the running distance from the block's top, and each part is
    /// placed at y before y grows by its height and gap. A new part must advance y too, or what
    /// follows will overlap it and the final height will be too small.
    /// </summary>
    private static StatsDetailedChartController ChartBlock(RectTransform list, RectTransform content)
    {
        float y = 0f;
        RectTransform block = StatsLook.Rect("ChartBlock", list, typeof(LayoutElement), typeof(StatsDetailedChartController));
        // The component was listed in the Rect call above, so this lookup finds it.
        StatsDetailedChartController controller = block.Get<StatsDetailedChartController>()!;
        controller._layoutRoot = list;
        Color first = StatsLook.Of(StatsThemeColorsKey.stats_text_first, StatsKitColors.TextFirst);
        Color second = StatsLook.Of(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond);
        GlyphmeshText score = StatsLook.Text("Value", block, 96f, first, TextAlignment.Center, true);
        StatsLook.Top(score.rectTransform, y, 120f);
        score.enableWordWrapping = false;
        score.enableAutoSizing = true;
        score.fontSizeMin = 48f;
        score.fontSizeMax = 96f;
        GlyphmeshText additional = StatsLook.Text("Additional", block, 36f, second, TextAlignment.Center, false);
        StatsLook.Top(additional.rectTransform, y + 120f, 48f);
        GlyphmeshText interval = StatsLook.Text("Interval", block, 38f, second, TextAlignment.Center, false);
        StatsLook.Top(interval.rectTransform, y + 168f, 56f);
        // The three texts end at 168 + 56 = 224; stepping to 240 leaves 16 before the period
        // strip.
        y += 240f;

        // The period strip spans the page; the window content's width sizes it.
        RectTransform period = StatsLook.Top(StatsLook.Rect("Period", block), y, StripHeight, -PagePadding, -PagePadding);
        controller._segmentedInterval = StatsOverallScreenTemplate.PeriodStrip(period, content);
        y += StripHeight + 16f;

        // The negative insets cancel the list's side padding, so chips scroll right up to the page
        // edges. The chip row has 40 units of padding of its own, which lines the first chip up
        // with the chart card.
        RectTransform modes = StatsLook.Top(StatsLook.Rect("GameTypes", block), y, StripHeight, -PagePadding, -PagePadding);
        controller._gameTypeToggleGroup = SimpleChips(modes);
        y += StripHeight;

        RectTransform difficulties = StatsLook.Top(StatsLook.Rect("Difficulties", block), y, StripHeight, -PagePadding, -PagePadding);
        controller._difficultyToggleGroup = ExtendedChips(difficulties);
        // The controller gets the strip's object as well as its toggle group, so it can address
        // the filter as a whole.
        controller._difficultyFilter = difficulties.sceneObject;
        y += StripHeight + 16f;

        RectTransform card = StatsLook.Top(StatsLook.Rect("ChartCard", block), y, ChartHeight);
        Image back = StatsLook.Image("Card", card, StatsLook.Of(StatsThemeColorsKey.stats_bg_second, StatsKitColors.BackgroundSecond), "panel_card");
        back.rectTransform.Stretch();
        back.raycastTarget = false;
        RectTransform inner = StatsLook.Rect("Inner", card).Stretch(32f);
        controller._graphic = StatsChartTemplates.Chart(inner);
        y += ChartHeight;

        controller._scoreText = score;
        controller._additionalScoreText = additional;
        controller._intervalText = interval;
        // The children are placed by hand, so the list can learn the block's height only from
        // here. The sum is 240 + (112 + 16) + 112 + (112 + 16) + 720 = 1328, with the difficulty
        // strip counted in.
        block.Get<LayoutElement>()!.preferredHeight = y;
        return controller;
    }

    /// <summary>
    /// Joins a scrolling chip row to a toggle group: the group component sits on the strip, while
    /// the ToggleGroup sits on the row that is also the parent for chips made from the template.
    /// </summary>
    private static TalvToggleGroupSimple SimpleChips(RectTransform strip)
    {
        ScrollRect scroll = StatsOverallScreenTemplate.ChipStrip(strip, out RectTransform chips);
        TalvToggleGroupSimple group = strip.sceneObject.Add<TalvToggleGroupSimple>();
        group._toggleGroup = chips.sceneObject.Add<ToggleGroup>();
        group._template = StatsLineTemplates.Chip;
        group._toggleParent = chips;
        group._scroll = scroll;
        return group;
    }

    /// <summary>
    /// Same wiring as SimpleChips, but with the extended group type that the controller's
    /// difficulty field takes.
    /// </summary>
    private static TalvToggleGroupExtended ExtendedChips(RectTransform strip)
    {
        ScrollRect scroll = StatsOverallScreenTemplate.ChipStrip(strip, out RectTransform chips);
        TalvToggleGroupExtended group = strip.sceneObject.Add<TalvToggleGroupExtended>();
        group._toggleGroup = chips.sceneObject.Add<ToggleGroup>();
        group._template = StatsLineTemplates.Chip;
        group._toggleParent = chips;
        group._scroll = scroll;
        return group;
    }

    private static void Cards(RectTransform list, StatsDetailedScreenVc vc)
    {
        RectTransform cards = StatsLook.Rect("Cards", list, typeof(VerticalLayoutGroup), typeof(LayoutElement), typeof(StatsUIConfiguratorGrid), typeof(StatsDeviceSpecificLayoutGroupComponent));
        VerticalLayoutGroup column = cards.Get<VerticalLayoutGroup>()!;
        column.spacing = 40f;
        column.childControlWidth = true;
        column.childControlHeight = true;
        column.childForceExpandWidth = true;
        column.childForceExpandHeight = false;
        StatsUIConfiguratorGrid grid = cards.Get<StatsUIConfiguratorGrid>()!;
        grid._element = cards.Get<LayoutElement>();
        // Allows two minimum description heights, one more than the card template's own preferred
        // height. The 44 is the height of the header line above each card.
        grid._elementHeight = StatsHighlightItem.FixedHeight + StatsHighlightItem.MinDescriptionHeight * 2f + 44f;
        grid._additionalHeight = 0f;
        grid._elementSpace = 40f;
        StatsDeviceSpecificLayoutGroupComponent device = cards.Get<StatsDeviceSpecificLayoutGroupComponent>()!;
        // Settings reads the column's spacing, so these calls must stay below the line that sets
        // it to 40.
        device._fullScreenSettings = Settings(column);
        device._modalSettings = Settings(column);
        vc._parentForCards = cards;
        vc._cardTemplate = StatsHighlightTemplate.Card;
        vc._cardsLayoutGroup = column;
        vc._configuratorGrid = grid;
        vc._deviceSpecificLayoutGroup = device;
    }

    /// <summary>
    /// Repeats the column's layout as device settings, with the same values for phone and both
    /// tablet orientations. To make one device differ, give it a settings object of its own. Only
    /// the spacing is copied; the flags are written out again and must be kept in step with Cards
    /// by hand.
    /// </summary>
    private static DeviceSpecificLayoutGroupSettings Settings(VerticalLayoutGroup column)
    {
        var settings = new LayoutGroupSettings { spacing = column.spacing, padding = new RectOffset(), childControlWidth = true, childControlHeight = true, childForceExpandWidth = true };
        return new DeviceSpecificLayoutGroupSettings { _phoneValue = settings, _tabletPortraitValue = settings, _tabletLandscapeValue = settings };
    }
}

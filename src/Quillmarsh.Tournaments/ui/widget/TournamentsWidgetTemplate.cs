/*
 * Builds the whole object tree of the win screen's tournament card in code and wires its parts
 * into the fields of TournamentsWidgetController and its three inner states. Build lays out
 * header, body and footer, and the body holds the calibration, classic and animated states on top
 * of each other, all switched off until the controller picks one. The small helpers at the end
 * carry the shared rules: Band measures from the top, Label turns start and end insets into left
 * and right, and Element records heights for the controller to add up. The language is read while
 * building, so sides, alignment and label texts are those of that moment.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Tournaments;

/// <summary>
/// The win screen's tournament card in the game's look: a surface card with the trophy and the title at the top,
/// the calibration line or the rows of places (place, change with its arrow) and the score, and "see all" at the
/// bottom. The win screen is not mirrored, so the card lays itself out for a right-to-left language.
/// </summary>
public static class TournamentsWidgetTemplate
{
    public const string SeeAllKey = "tournaments_widget_see_all";
    /// <summary>
    /// The distance kept from the card's side edges. Positions at the start or end side add to it,
    /// and change sign when the side is swapped for Arabic.
    /// </summary>
    public const float Padding = 44f;
    public const float Header = 120f;
    public const float Footer = 112f;
    /// <summary>
    /// The height of one row of places. The body is two of these high, so the card starts at 120 +
    /// 112 + 184 = 416.
    /// </summary>
    public const float Row = 92f;

    public static readonly ViewTemplate Widget = new("TournamentsWinScreenWidget", Build);

    /// <summary>
    /// Read afresh at each use during the build. Nothing in this class moves a card that is already
    /// built, so a card made in one direction keeps its positions.
    /// </summary>
    private static bool Arabic => LocalizationControllerBase.Instance?.IsArabic == true;

    private static SceneObject Build()
    {
        RectTransform root = KitTemplates.Node("TournamentsWidget", null, typeof(LayoutElement), typeof(CanvasGroup), typeof(TournamentsWidgetController));
        // Only a starting height: the controller's ShowState replaces it with the height of the
        // state it chooses.
        root.sizeDelta = new Vector2(0f, Header + Footer + 2f * Row);
        var widget = root.Get<TournamentsWidgetController>()!;
        widget._rect = root;
        widget._layout = root.Get<LayoutElement>();
        // Zero flexible height keeps a surrounding layout group from stretching the card with
        // spare space.
        widget._layout!.flexibleHeight = 0f;
        widget._group = root.Get<CanvasGroup>();
        RectTransform content = KitTemplates.Node("Content", root).Stretch();
        widget._contentParent = content;
        Image card = KitTemplates.Image("Card", content, Theme("popup_background", UiPalette.Surface), "panel_card");
        card.rectTransform.Stretch();
        card.raycastTarget = false;

        RectTransform header = Band("Header", content, 0f, Header);
        // Header and footer are registered here because the controller adds their heights to the
        // chosen state's; a further fixed band would have to be registered too, or the card would
        // come out too short.
        widget._additionalElements.Add(Element(header, Header));
        Image trophy = KitTemplates.Image("Trophy", header, Theme("main_color", UiPalette.Primary), "icon_trophy");
        Vector2 start = new(Arabic ? 1f : 0f, 0.5f);
        // Anchor and offset flip together: 76 in from the left edge normally, -76 from the right
        // edge in Arabic.
        trophy.rectTransform.Place(start, start, new Vector2(Arabic ? -Padding - 32f : Padding + 32f, -6f), new Vector2(64f, 64f));
        trophy.raycastTarget = false;
        // The start inset of 168 carries the title past the trophy, while the end inset is the
        // plain padding.
        widget._title = Label("Title", header, 46f, Theme("Label", UiPalette.Ink), true, Padding + 124f, Padding, 0f);

        // The body starts right below the header and spans 120 to 304 from the card's top. Its own
        // size stays fixed; a taller state hangs out below it and relies on the card being
        // resized.
        RectTransform body = Band("Body", content, Header, 2f * Row);
        widget._calibrationState = Calibration(body);
        widget._activeState = Active(body);
        widget._animationState = Animated(body);
        // The retry label lives inside the animated state, but the controller writes its text at
        // each Show, so both hold the same object.
        widget._retryText = widget._animationState._retryText;

        RectTransform footer = KitTemplates.Node("Footer", content);
        // The footer is anchored to the bottom edge instead of using Band, so it moves down by
        // itself when the controller makes the card taller for another state.
        footer.anchorMin = Vector2.zero;
        footer.anchorMax = new Vector2(1f, 0f);
        footer.pivot = new Vector2(0.5f, 0f);
        footer.sizeDelta = new Vector2(0f, Footer);
        widget._additionalElements.Add(Element(footer, Footer));
        RectTransform seeAll = KitTemplates.Node("SeeAll", footer);
        Vector2 end = new(Arabic ? 0f : 1f, 0.5f);
        seeAll.Place(end, end, new Vector2(Arabic ? Padding : -Padding, 0f), new Vector2(420f, 88f));
        // The clear image gives the button an area to be pressed, since Plain takes the label on
        // it out of raycasts.
        Image hit = seeAll.sceneObject.Add<Image>();
        hit.color = Color.clear;
        widget._seeAllButton = seeAll.sceneObject.Add<Button>();
        GlyphmeshText seeAllText = Plain(KitTemplates.Text("Label", seeAll, 40f, Theme("main_color", UiPalette.Primary), Arabic ? TextAlignment.Left : TextAlignment.Right));
        seeAllText.fontStyle = TextStyles.Bold;
        seeAllText.rectTransform.Stretch();
        // This label is set once at build time, unlike the title and the retry text, which the
        // controller writes later.
        seeAllText.text = Shaped(Localized(SeeAllKey));
        return root.sceneObject;
    }

    private static WidgetCalibrationState Calibration(RectTransform body)
    {
        RectTransform rect = KitTemplates.Node("CalibrationState", body, typeof(LayoutElement)).Stretch();
        var state = rect.sceneObject.Add<WidgetCalibrationState>();
        // 1.4 rows make 128.8, less than the body's 184, so the card can be lower during
        // calibration than with two rows of places.
        state._layout = Element(rect, Row * 1.4f);
        // The end inset is 90 wider than the padding, which leaves room for the offline mark on
        // that side.
        state._calibrationText = Label("Games", rect, 42f, Theme("Label", UiPalette.Ink), false, Padding, Padding + 90f, 0f);
        // Label switches wrapping off for its one-line texts; this sentence may need more than one
        // line, so it has to be switched on again afterwards.
        state._calibrationText.enableWordWrapping = true;
        state._noConnection = Offline(rect, new Vector2(Arabic ? Padding + 36f : -Padding - 36f, 0f), Arabic ? 0f : 1f);
        // Each state starts hidden, because they share the body and would otherwise be drawn over
        // one another before the first update.
        rect.sceneObject.SetActive(false);
        return state;
    }

    private static WidgetActiveState Active(RectTransform body)
    {
        RectTransform rect = KitTemplates.Node("ActiveState", body, typeof(LayoutElement)).Stretch();
        var state = rect.sceneObject.Add<WidgetActiveState>();
        state._layout = Element(rect, 2f * Row);
        RectTransform first = Band("FirstRow", rect, 0f, Row);
        (state._firstName, state._firstNoConnection, state._firstPosition) = PlaceRow(first, state._firstIndicator);
        RectTransform second = Band("SecondRow", rect, Row, Row);
        (state._secondName, state._secondNoConnection, state._secondPosition) = PlaceRow(second, state._secondIndicator);
        state._secondRow = second.sceneObject;
        // The score row takes the same band as the second row, 92 to 184 from the top. The state
        // gets both objects so that it can show one or the other; showing both would overlap them.
        RectTransform score = Band("ScoreRow", rect, Row, Row);
        Image star = KitTemplates.Image("Star", score, Theme("star", new Color(0.96f, 0.72f, 0.2f, 1f)), "icon_star");
        Vector2 start = new(Arabic ? 1f : 0f, 0.5f);
        star.rectTransform.Place(start, start, new Vector2(Arabic ? -Padding - 26f : Padding + 26f, 0f), new Vector2(52f, 52f));
        star.raycastTarget = false;
        state._scoreText = Label("Score", score, 44f, Theme("Label", UiPalette.Ink), true, Padding + 72f, Padding, 0f);
        state._scoreRow = score.sceneObject;
        rect.sceneObject.SetActive(false);
        return state;
    }

    // The animated configuration's look: a list three rows high, its loader, and no connection with a retry button.
    private static WidgetAnimationState Animated(RectTransform body)
    {
        const float height = 3f * LeaderboardTemplates.RowHeight;
        // Hung from the top of the body rather than stretched to it, because three leaderboard
        // rows need their own height whatever the body's is.
        RectTransform rect = Band("AnimatedState", body, 0f, height);
        rect.sceneObject.Add<LayoutElement>();
        var state = rect.sceneObject.Add<WidgetAnimationState>();
        state._layout = Element(rect, height);
        foreach ((TrophyType medal, string sprite, uint text) in new[]
        {
            (TrophyType.Gold, "star_gold", 0x5A3A00FFu), (TrophyType.Silver, "circle", 0x5E564EFFu),
            (TrophyType.Bronze, "circle", 0x6B3F1FFFu), (TrophyType.Copper, "circle", 0x6B3F1FFFu),
        })
        {
            // Silver, Bronze and Copper use the same picture, and Bronze and Copper the same text
            // colour too, so those last two differ only by type.
            state._ranks.Add(new RankInfo { type = medal, sprite = ThemeColors.ManifestSprite(sprite), color = text });
        }

        RectTransform board = KitTemplates.Node("Leaderboard", rect).Stretch();
        // Fully transparent, so the card's surface shows through; the image serves as the area
        // that clips and scrolls the rows.
        Image viewport = KitTemplates.Image("List", board, new Color(1f, 1f, 1f, 0f));
        viewport.rectTransform.Stretch();
        viewport.sceneObject.Add<RectClip>();
        var scroll = viewport.sceneObject.Add<ScrollRect>();
        scroll.horizontal = false;
        RectTransform content = KitTemplates.Node("Content", viewport.rectTransform);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.one;
        // The content hangs from the viewport's top edge and grows downwards, so the first row
        // stays at the top when the height changes from its initial 1.
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 1f);
        scroll.content = content;
        scroll.viewport = viewport.rectTransform;
        // The row is a pattern for the list to build from. It is switched off so that it doesn't
        // appear as an entry itself, and it sits beside the viewport rather than in the scrolled
        // content.
        LeaderboardPlayerEntryView template = LeaderboardTemplates.BuildRow(board);
        template.sceneObject.SetActive(false);
        var list = viewport.sceneObject.Add<Talvonar.Tournaments.RecycledList.RecycledListView>();
        list.viewportTransform = viewport.rectTransform;
        list.contentTransform = content;
        list._scrollRect = scroll;
        var rows = viewport.sceneObject.Add<Talvonar.Tournaments.Scroll.TournamentUsersInfoDataList>();
        // The data list and the recycled list must be given the same content and scroll rectangle,
        // since one supplies the rows that the other positions.
        rows.itemTemplate = template;
        rows.itemsContainer = content;
        rows.listView = list;
        rows.listScrollRect = scroll;
        state._leaderboardView = board.sceneObject.Add<WidgetLeaderboardView>();
        state._leaderboardView._dataList = rows;
        state._leaderboardObject = board.sceneObject;

        Image loader = KitTemplates.Image("Loader", rect, Theme("main_color", UiPalette.Primary), "loader");
        loader.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(88f, 88f));
        loader.raycastTarget = false;
        state._loaderObject = loader.sceneObject;

        RectTransform offline = KitTemplates.Node("NoConnection", rect).Stretch();
        SceneObject mark = Offline(offline, new Vector2(0f, 40f), 0.5f);
        // Offline returns its mark switched off. Here the whole panel is shown or hidden instead,
        // so the mark has to be on or the panel would appear without it.
        mark.SetActive(true);
        RectTransform retry = KitTemplates.Node("Retry", offline, typeof(LayoutElement));
        retry.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(WidgetAnimationState.RetryMaxWidth, 64f));
        Image face = retry.sceneObject.Add<Image>();
        face.color = Theme("main_color", UiPalette.Primary);
        face.sprite = ThemeColors.ManifestSprite("pill");
        face.type = Image.Type.Sliced;
        state._retryButton = retry.sceneObject.Add<Button>();
        state._retryLayout = retry.Get<LayoutElement>();
        state._retryText = Plain(KitTemplates.Text("Label", retry, 30f, UiPalette.Surface, TextAlignment.Center));
        state._retryText.rectTransform.Stretch(6f);
        // With auto sizing off the text keeps its size of 30; the limits of 18 and 30 matter only
        // once auto sizing is switched on.
        state._retryText.enableAutoSizing = false;
        state._retryText.fontSizeMin = 18f;
        state._retryText.fontSizeMax = 30f;
        state._noConnectionObject = offline.sceneObject;
        offline.sceneObject.SetActive(false);
        rect.sceneObject.SetActive(false);
        return state;
    }

    // A row: the leaderboard's name on the start side; the change and the place, or the offline mark, on the end side.
    private static (GlyphmeshText Name, SceneObject Offline, GlyphmeshText Position) PlaceRow(RectTransform row, WidgetPositionIndicator indicator)
    {
        // The end inset of 360 keeps the name clear of the change and the place. Measured from the
        // end edge, the place takes 44 to 184 and the pill 204 to 324, which leaves a gap of 36.
        GlyphmeshText name = Label("Name", row, 42f, Theme("Label2", UiPalette.Ink2), false, Padding, 360f, 0f);
        Vector2 end = new(Arabic ? 0f : 1f, 0.5f);
        GlyphmeshText position = Plain(KitTemplates.Text("Position", row, 48f, Theme("Label", UiPalette.Ink), Arabic ? TextAlignment.Left : TextAlignment.Right));
        position.fontStyle = TextStyles.Bold;
        position.rectTransform.Place(end, end, new Vector2(Arabic ? Padding : -Padding, 0f), new Vector2(140f, Row));
        // The pivot is put on the end edge so that the offset measures to the text's outer side;
        // the pill below follows the same rule.
        position.rectTransform.pivot = new Vector2(Arabic ? 0f : 1f, 0.5f);

        Image pill = KitTemplates.Image("Change", row, Theme("TalvGreen", UiPalette.Primary), "pill");
        pill.type = Image.Type.Sliced;
        pill.rectTransform.Place(end, end, new Vector2(Arabic ? Padding + 160f : -Padding - 160f, 0f), new Vector2(120f, 56f));
        pill.rectTransform.pivot = new Vector2(Arabic ? 0f : 1f, 0.5f);
        pill.raycastTarget = false;
        // The pill, arrows and number are written into the indicator passed in, while the name,
        // offline mark and place go back to the caller as a tuple.
        indicator._pictureContainer = pill;
        // Both arrows lie on the same spot and differ only in rotation, so the indicator should
        // show one at a time.
        indicator._upArrow = Arrow(pill.rectTransform, "Up", 90f);
        indicator._downArrow = Arrow(pill.rectTransform, "Down", -90f);
        indicator._deltaText = Plain(KitTemplates.Text("Delta", pill.rectTransform, 34f, UiPalette.Surface, TextAlignment.Center));
        indicator._deltaText.fontStyle = TextStyles.Bold;
        // The number is moved 18 right of the centre to leave the left part to the arrow; this
        // stays the same in both reading directions.
        indicator._deltaText.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(18f, 0f), new Vector2(60f, 50f));
        pill.sceneObject.SetActive(false);

        // The mark lies within the space of the place number, so it stands in for the number
        // rather than beside it.
        SceneObject offline = Offline(row, new Vector2(Arabic ? Padding + 36f : -Padding - 36f, 0f), end.x);
        return (name, offline, position);
    }

    private static SceneObject Arrow(RectTransform pill, string name, float angle)
    {
        Image arrow = KitTemplates.Image(name, pill, UiPalette.Surface, "icon_forward");
        arrow.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(32f, 0f), new Vector2(30f, 30f));
        // One forward-pointing picture serves both directions: a quarter turn of 90 points it up,
        // and -90 points it down.
        arrow.rectTransform.localEulerAngles = new Vector3(0f, 0f, angle);
        arrow.raycastTarget = false;
        return arrow.sceneObject;
    }

    private static SceneObject Offline(RectTransform parent, Vector2 position, float side)
    {
        Image offline = KitTemplates.Image("NoConnection", parent, Theme("Label3", UiPalette.Ink2), "icon_offline");
        Vector2 anchor = new(side, 0.5f);
        offline.rectTransform.Place(anchor, anchor, position, new Vector2(56f, 56f));
        offline.raycastTarget = false;
        // Hidden by default, so a caller that wants the mark visible from the start has to switch
        // it on.
        offline.sceneObject.SetActive(false);
        return offline.sceneObject;
    }

    // A band across the card at a distance from its top.
    private static RectTransform Band(string name, RectTransform parent, float top, float height)
    {
        RectTransform band = KitTemplates.Node(name, parent);
        band.anchorMin = new Vector2(0f, 1f);
        band.anchorMax = Vector2.one;
        band.pivot = new Vector2(0.5f, 1f);
        // Vertical offsets run downwards as negatives from the parent's top edge. The body, with
        // top 120 and height 184, gets -304 for its lower edge and -120 for its upper one.
        band.offsetMin = new Vector2(0f, -top - height);
        band.offsetMax = new Vector2(0f, -top);
        return band;
    }

    private static LayoutElement Element(RectTransform rect, float height)
    {
        // An element already on the node is reused, so callers may add one beforehand without
        // ending up with two.
        LayoutElement element = rect.Get<LayoutElement>() ?? rect.sceneObject.Add<LayoutElement>();
        element.minHeight = height;
        element.preferredHeight = height;
        // The heights are there to be read by the card's own code; layout groups are told to skip
        // the node, which keeps the anchors set by hand.
        element.ignoreLayout = true;
        return element;
    }

    // A text between the start and end insets, on the start side.
    private static GlyphmeshText Label(string name, RectTransform parent, float size, Color color, bool bold, float start, float end, float y)
    {
        GlyphmeshText text = Plain(KitTemplates.Text(name, parent, size, color, Arabic ? TextAlignment.Right : TextAlignment.Left));
        text.fontStyle = bold ? TextStyles.Bold : TextStyles.Normal;
        RectTransform rect = text.rectTransform;
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        // Start and end swap sides in Arabic. The title's insets of 168 and 44 give 168 on the
        // left and 44 on the right normally, and 44 on the left and 168 on the right in Arabic.
        // Right insets are negative because they are measured from the right edge, and y moves
        // both edges equally.
        rect.offsetMin = new Vector2(Arabic ? end : start, y);
        rect.offsetMax = new Vector2(Arabic ? -start : -end, y);
        text.enableWordWrapping = false;
        return text;
    }

    private static GlyphmeshText Plain(GlyphmeshText text)
    {
        if (text.Get<LocalizedTmpFont>() is { } font)
        {
            // This template already chooses sides and alignment for Arabic, so the font
            // component's own inversion is turned off to avoid mirroring the text twice.
            font.NeedArabicScaleInverse = false;
        }

        text.raycastTarget = false;
        return text;
    }

    private static Color Theme(string key, Color fallback) => ThemeColors.Get(key, fallback);

    /// <summary>
    /// Falls back to the key when no localisation controller exists yet, so the card can still be
    /// built.
    /// </summary>
    private static string Localized(string key) => LocalizationControllerBase.Instance?.GetValueByKey(key) ?? key;

    private static string Shaped(string text) => Arabic ? ArabicSupport.Fix(text) : text;
}

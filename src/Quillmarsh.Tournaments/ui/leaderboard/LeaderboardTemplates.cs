/*
 * Builds the leaderboard page and its row in code and wires the components that run them. BuildRow
 * makes the graphics, then hands them to two components: the entry view, which fills them, and the
 * themed holder, through which the colours are applied. BuildPage puts a scrolling content area, a
 * shade and one hidden row under a clipped root, then links list, data list and LeaderboardView in
 * that order. Sizes are multiplied by U, so they can be read in the windows' units.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Tournaments.RecycledList;
using Talvonar.Tournaments.Scroll;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Tournaments;

/// <summary>
/// The leaderboard page and its row in the game's look, one build for the registered templates and the
/// leaderboards windows: a clipped vertical list of rows 56 units high (badge and rank, name, score, a soft pill
/// behind the player's row, a hairline under each), with a shade under the top edge while the list is dragged.
/// Units are the windows' 375-wide ones.
/// </summary>
public static class LeaderboardTemplates
{
    public const string Page = "TournamentsLeaderboardPage";
    public const string PlayerEntry = "TournamentsLeaderboardPlayerEntry";
    public const float RowHeight = 56f * U;

    private const float U = TournamentsWindowTemplates.Unit;

    public static readonly ViewTemplate PageTemplate = new(Page, BuildPage);

    public static void Register(Engine engine)
    {
        engine.Assets.RegisterTemplate(PageTemplate);
        // Registered as a factory, so a row without a parent is built when the template is called
        // for.
        engine.Assets.RegisterTemplate(PlayerEntry, () => BuildRow(null).sceneObject);
    }

    /// <summary>A row anchored to its parent's top across its width; the list places it by its anchored position.</summary>
    internal static LeaderboardPlayerEntryView BuildRow(Transform? parent)
    {
        RectTransform rect = KitTemplates.Node("PlayerEntry", parent);
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = Vector2.one;
        rect.pivot = new Vector2(0.5f, 1f);
        // The anchors span the parent's width, so the zero adds nothing to it; the height is
        // fixed.
        rect.sizeDelta = new Vector2(0f, RowHeight);
        var themed = rect.sceneObject.Add<LeaderboardPlayerEntryThemed>();

        // Made first, so it is the row's first child and lies behind the badge and texts. Its
        // colour and the divider's are starting values that ApplyThemed replaces.
        Image pill = KitTemplates.Image("Highlighter", rect, ThemeColors.Get("tn_player_selector", UiPalette.Well), "pill");
        pill.rectTransform.Stretch();
        pill.rectTransform.offsetMin = new Vector2(8f * U, 4f * U);
        pill.rectTransform.offsetMax = new Vector2(-8f * U, -4f * U);
        // The row's graphics do not take touches, so a drag that starts on a row reaches the
        // page's scroll.
        pill.raycastTarget = false;
        themed._highlighter = pill;

        Image badge = KitTemplates.Image("Badge", rect, Color.white);
        // Centred 36 units from the left and 34 wide, the badge spans 19 to 53. The rank number
        // has the same centre and comes later, so it sits on the badge.
        badge.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(36f * U, 0f), new Vector2(34f * U, 34f * U));
        badge.preserveAspect = true;
        badge.raycastTarget = false;

        GlyphmeshText rank = KitTemplates.Text("Rank", rect, 16f * U, UiPalette.Ink);
        rank.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(36f * U, 0f), new Vector2(44f * U, 30f * U));
        themed._rank = rank;

        var name = KitTemplates.Node("Name", rect, typeof(Text)).Get<Text>()!;
        name.rectTransform.Stretch();
        // Starts at 66, past the badge's edge at 53, and stops 96 short of the right. The entry
        // view remembers these offsets in Awake and widens the right one by the score's width.
        name.rectTransform.offsetMin = new Vector2(66f * U, 0f);
        name.rectTransform.offsetMax = new Vector2(-96f * U, 0f);
        name.fontSize = (int)(16f * U);
        name.color = UiPalette.Ink;
        name.alignment = BoxAlignment.MiddleLeft;
        name.raycastTarget = false;
        // The plain name field turns back inside a mirrored window; the row aligns it to the reading side.
        name.sceneObject.Add<TournamentsSimpleLocalizedTmpFont>();
        themed._username = name;

        GlyphmeshText score = KitTemplates.Text("Score", rect, 16f * U, UiPalette.Ink, TextAlignment.Right);
        // Held by its right edge, 20 units in, so a longer score grows to the left, towards the
        // name.
        score.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-20f * U, 0f), new Vector2(80f * U, 30f * U));
        themed._score = score;

        Image line = KitTemplates.Image("Divider", rect, ThemeColors.Get("tn_player_divider", UiPalette.Well));
        line.rectTransform.anchorMin = new Vector2(0f, 0f);
        line.rectTransform.anchorMax = new Vector2(1f, 0f);
        line.rectTransform.pivot = new Vector2(0.5f, 0f);
        line.rectTransform.offsetMin = new Vector2(20f * U, 0f);
        // One unit high along the bottom edge, with the same 20 unit inset on both sides.
        line.rectTransform.offsetMax = new Vector2(-20f * U, 1f * U);
        line.raycastTarget = false;
        themed._divider = line;

        LeaderboardPlayerEntryView row = rect.sceneObject.Add<LeaderboardPlayerEntryView>();
        // The view needs the graphics to fill and place them. The badge is not in the themed
        // holder, so theme colours do not tint it.
        row.rankImage = badge;
        row.rank = rank;
        row.username = name;
        row.score = score;
        row.highligher = pill.sceneObject;
        row.divider = line.sceneObject;
        row._themed = themed;
        return row;
    }

    private static SceneObject BuildPage()
    {
        // Fills its holder; inside the windows' pager the page row sizes it instead.
        RectTransform page = KitTemplates.Node("LeaderboardPage", null, typeof(Image), typeof(RectClip), typeof(LayoutElement)).Stretch();
        // Fully transparent: it shows nothing but gives the page a surface that drags can hit
        // between and below the rows.
        page.Get<Image>()!.color = new Color(1f, 1f, 1f, 0f);
        var scroll = page.sceneObject.Add<InnerScrollRect>();
        // Rows scroll vertically; sideways movement is left to the outer pager joined in
        // LeaderboardView.InitOuterScroll.
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        RectTransform content = KitTemplates.Node("Content", page);
        // Hangs from the page's top edge with the pivot there too, so added height extends
        // downwards. The height starts at zero.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.one;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.zero;
        scroll.content = content;

        // Added after the content, so it is drawn over the rows.
        RectTransform shade = KitTemplates.Node("Shadow", page, typeof(CanvasGroup), typeof(Image));
        shade.anchorMin = new Vector2(0f, 1f);
        shade.anchorMax = Vector2.one;
        shade.pivot = new Vector2(0.5f, 1f);
        shade.sizeDelta = new Vector2(0f, 6f * U);
        Image shadeImage = shade.Get<Image>()!;
        shadeImage.color = ThemeColors.Get("shadow", UiPalette.Shadow);
        shadeImage.raycastTarget = false;
        var shadows = shade.Get<CanvasGroup>()!;
        // Starts invisible; LeaderboardView fades this group in while the list is dragged. It must
        // not catch touches, or drags starting under the top edge would be lost.
        shadows.alpha = 0f;
        shadows.blocksRaycasts = false;

        LeaderboardPlayerEntryView row = BuildRow(page);
        // This row serves as the data list's item template and is not itself a place on the board,
        // so it stays hidden.
        row.sceneObject.SetActive(false);
        var list = page.sceneObject.Add<RecycledListView>();
        list.viewportTransform = page;
        list.contentTransform = content;
        list._scrollRect = scroll;
        var data = page.sceneObject.Add<TournamentUsersInfoDataList>();
        data.itemTemplate = row;
        data.itemsContainer = content;
        data.listView = list;
        data.listScrollRect = scroll;
        var view = page.sceneObject.Add<LeaderboardView>();
        view._shadows = shadows;
        view._dataList = data;
        view._scroll = scroll;
        // LeaderboardView.SetMinWidth writes the page's width here when a pager sizes it.
        view._layout = page.Get<LayoutElement>();
        return page.sceneObject;
    }
}

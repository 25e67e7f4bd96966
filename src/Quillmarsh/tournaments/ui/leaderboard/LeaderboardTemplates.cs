/*
 * Builds the leaderboard page and its rows in code and registers both as engine templates.
 * BuildRow serves twice: for the registered row, and for the hidden row that BuildPage gives the
 * recycled list to work from. Each builder creates the nodes first and then assigns them to the
 * components' fields by hand, so a new field on LeaderboardView or the row components also needs
 * an assignment here.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Tournaments.RecycledList;
using Talvonar.Tournaments.Scroll;
using Talvonar.Ui;

namespace Talvonar.Tournaments;

/// <summary>
/// The leaderboard page and its row in the game's look: rows 112 high with the rank on its tier badge at the
/// start, the name, and the score at the end; the player's row on the theme's selection tint. Texts flip
/// themselves back inside a mirrored window.
/// </summary>
public static class LeaderboardTemplates
{
    public const string Page = "TournamentsLeaderboardPage";
    public const string PlayerEntry = "TournamentsLeaderboardPlayerEntry";
    public const float RowHeight = 112f;

    private const float TextSize = 40f;
    /// <summary>
    /// Distance from the row's start to the middle of both badge and rank. The 76-wide badge covers
    /// 34 to 110 and the rank's box 16 to 128, so both end before the name's start at 136.
    /// </summary>
    private const float BadgeCentre = 72f;
    private const float ShadowHeight = 24f;

    public static void Register(Engine engine)
    {
        engine.Assets.RegisterTemplate(Page, BuildPage);
        // Built without a parent; the view is dropped and only its scene object is returned.
        engine.Assets.RegisterTemplate(PlayerEntry, () => BuildRow(null).sceneObject);
    }

    /// <summary>A row anchored to its parent's top across its width; the list places it by its anchored position.</summary>
    public static LeaderboardPlayerEntryView BuildRow(Transform? parent)
    {
        // Both row components are created with the node, because the Get calls below expect to
        // find them.
        RectTransform root = KitNodes.Rect("PlayerEntry", parent, typeof(LeaderboardPlayerEntryView), typeof(LeaderboardPlayerEntryThemed));
        root.anchorMin = new Vector2(0f, 1f);
        root.anchorMax = Vector2.one;
        root.pivot = new Vector2(0.5f, 1f);
        // With the anchors spread across the parent's width, a zero width delta means exactly as
        // wide as the parent; only the height is fixed.
        root.sizeDelta = new Vector2(0f, RowHeight);
        var row = root.Get<LeaderboardPlayerEntryView>()!;
        var themed = root.Get<LeaderboardPlayerEntryThemed>()!;

        Image highlight = KitNodes.Image("Highlight", root, UiPalette.Well, "panel_card");
        highlight.rectTransform.Stretch(6f);
        // The row's images and texts all give up pointer hits, so touches on a row are left for
        // the list behind it and scrolling works.
        highlight.raycastTarget = false;
        Image divider = KitNodes.Image("Divider", root, UiPalette.Well);
        divider.rectTransform.anchorMin = Vector2.zero;
        divider.rectTransform.anchorMax = new Vector2(1f, 0f);
        divider.rectTransform.pivot = new Vector2(0.5f, 0f);
        divider.rectTransform.offsetMin = new Vector2(32f, 0f);
        divider.rectTransform.offsetMax = new Vector2(-32f, 2f);
        divider.raycastTarget = false;

        Image badge = KitNodes.Image("Badge", root, Color.white);
        badge.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(BadgeCentre, 0f), new Vector2(76f, 76f));
        badge.preserveAspect = true;
        badge.raycastTarget = false;
        GlyphmeshText rank = Label("Rank", root, TextAlignment.Center);
        rank.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(BadgeCentre, 0f), new Vector2(112f, 80f));

        // Anchored and pivoted at the end edge, 40 inside it, so the box runs from 360 to 40
        // before the edge and the digits line up at the end.
        GlyphmeshText score = Label("Score", root, TextAlignment.Right);
        score.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(320f, 80f));

        // The name is a Text, not a GlyphmeshText, so it cannot come from Label and repeats that
        // setup here.
        var name = KitNodes.Rect("Name", root, typeof(Text), typeof(TournamentsSimpleLocalizedTmpFont)).Get<Text>()!;
        name.rectTransform.anchorMin = Vector2.zero;
        name.rectTransform.anchorMax = Vector2.one;
        name.rectTransform.offsetMin = new Vector2(136f, 0f);
        name.rectTransform.offsetMax = new Vector2(-64f, 0f);
        name.fontSize = (int)TextSize;
        name.alignment = BoxAlignment.MiddleLeft;
        // Keeps a long name on one line instead of wrapping it inside the 112-high row.
        name.horizontalOverflow = HorizontalOverflow.Overflow;
        name.raycastTarget = false;

        row.rankImage = badge;
        row.rank = rank;
        row.score = score;
        row.username = name;
        // The view takes the scene objects of highlight and divider, while the themed component
        // below takes their images; both must point at the same nodes.
        row.highligher = highlight.sceneObject;
        row.divider = divider.sceneObject;
        row._themed = themed;
        themed._rank = rank;
        themed._username = name;
        themed._score = score;
        themed._highlighter = highlight;
        themed._divider = divider;
        return row;
    }

    private static SceneObject BuildPage()
    {
        RectTransform root = KitNodes.Rect("LeaderboardPage", null, typeof(LayoutElement), typeof(LeaderboardView));
        root.Stretch();
        var page = root.Get<LeaderboardView>()!;
        page._layout = root.Get<LayoutElement>();

        // Fully transparent, but unlike the row images it does not turn off raycastTarget, so a
        // drag between or below rows can still land on the list.
        Image viewport = KitNodes.Image("List", root, new Color(1f, 1f, 1f, 0f));
        viewport.rectTransform.Stretch();
        viewport.sceneObject.Add<RectClip>();
        var scroll = viewport.sceneObject.Add<InnerScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        RectTransform content = KitNodes.Rect("Content", viewport.rectTransform);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.one;
        // Pinned to the top edge: whatever height replaces the initial 1 extends the content
        // downwards and leaves the first row's place unchanged.
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 1f);
        scroll.content = content;
        scroll.viewport = viewport.rectTransform;

        // The pattern row hangs under the page root rather than the content, so it does not scroll
        // with the list, and it is switched off so that it is not seen.
        LeaderboardPlayerEntryView template = BuildRow(root);
        template.sceneObject.SetActive(false);

        // List, data list and scroll rect share the viewport's object. The list comes first
        // because the data list needs a reference to it.
        var list = viewport.sceneObject.Add<RecycledListView>();
        list.viewportTransform = viewport.rectTransform;
        list.contentTransform = content;
        list._scrollRect = scroll;
        var rows = viewport.sceneObject.Add<TournamentUsersInfoDataList>();
        rows.itemTemplate = template;
        rows.itemsContainer = content;
        rows.listView = list;
        rows.listScrollRect = scroll;

        RectTransform shadow = KitNodes.Rect("Shadow", root, typeof(CanvasGroup));
        shadow.anchorMin = new Vector2(0f, 1f);
        shadow.anchorMax = Vector2.one;
        shadow.pivot = new Vector2(0.5f, 1f);
        shadow.sizeDelta = new Vector2(0f, ShadowHeight);
        Image edge = KitNodes.Image("Edge", shadow, new Color(0f, 0f, 0f, 0.08f));
        edge.rectTransform.Stretch();
        edge.raycastTarget = false;
        var group = shadow.Get<CanvasGroup>()!;
        // The shadow starts invisible and shows only once the group's alpha is raised through the
        // page's _shadows. It lies over the top 24 of the list, so it also lets touches through.
        group.alpha = 0f;
        group.blocksRaycasts = false;

        page._shadows = group;
        page._dataList = rows;
        page._scroll = scroll;
        return root.sceneObject;
    }

    /// <summary>
    /// Makes the rank and score labels alike, differing only in alignment; without wrapping, a
    /// number stays on one line.
    /// </summary>
    private static GlyphmeshText Label(string name, Transform parent, TextAlignment alignment)
    {
        var text = KitNodes.Rect(name, parent, typeof(GlyphmeshText), typeof(TournamentsSimpleLocalizedTmpFont)).Get<GlyphmeshText>()!;
        text.fontSize = TextSize;
        text.alignment = alignment;
        text.raycastTarget = false;
        text.enableWordWrapping = false;
        return text;
    }
}

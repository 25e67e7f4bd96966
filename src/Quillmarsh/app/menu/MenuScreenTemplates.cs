/*
 * Builds the main menu's object tree in code and offers it as a template whose view already has
 * its fields filled. Window wraps Build, which makes the root, adds the view to it and passes that
 * view to the top bar and column builders, so that they store the buttons, texts and containers
 * they make. The tab bar's builder returns its controller instead. Build then hands the same
 * column, containers and tab bar to the layout component, so these must be made first. Creation
 * order also matters because later siblings are drawn over earlier ones.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The main menu's template on the reference canvas: the options and awards buttons at the top with their
/// badges, a column with the daily-challenge and tournament banners' places, the game's picture, the
/// line-game button and the today's-goals widget's place, the tab bar at the bottom, the privacy toast's
/// parent and the fade image over all. Colours and pictures follow the current theme.
/// </summary>
public static class MenuScreenTemplates
{
    public const string Name = "MenuScreenView";
    public const float TopBarHeight = 200f;
    public const float Margin = 48f;
    public const float IconButtonSize = 120f;
    /// <summary>
    /// Width of the coloured dot; the ring around it adds 6 on each side, 80 in all.
    /// </summary>
    public const float BadgeSize = 68f;
    public const float PlayButtonWidth = 760f;
    public const float PlayButtonHeight = 168f;

    public static UiTemplate Window() => UiTemplate.Of<MenuScreenView>(Name, Build);

    private static SceneObject Build()
    {
        var root = KitTemplates.Stretch(Node("MainMenu", null, typeof(CanvasGroup), typeof(CanvasRaycaster)));
        var view = root.sceneObject.Add<MenuScreenView>();
        view.IsStatusBar = true;
        // The theme's colour wins and the palette's is the fallback. The fade image reuses this
        // value, so the menu fades from and to its own background.
        Color background = ThemeColors.Get("Background", UiPalette.Background);
        KitTemplates.Fill(KitTemplates.Stretch(Node("Background", root, typeof(Image))), background).raycastTarget = false;

        var safe = KitTemplates.Stretch(Node("SafeArea", root));
        safe.sceneObject.Add<SafeAreaFrame>();
        BuildTopBar(safe, view);
        var column = BuildColumn(safe, view);
        view._navigationBarController = BuildTabBar(safe);
        var layout = root.sceneObject.Add<MenuScreenLayout>();
        layout.column = column;
        // Made after the tab bar, this column would be drawn over it. Moving it to the place right
        // behind the main column keeps it beneath the bar: with the column at 1 and the bar at 2,
        // it takes 2 and the bar becomes 3. It starts empty and inactive.
        layout.sideColumn = ColumnNode("SideColumn", safe);
        layout.sideColumn.SetSiblingIndex(column.GetSiblingIndex() + 1);
        layout.sideColumn.sceneObject.SetActive(false);
        // BuildColumn has set these three containers by now; filled in any earlier, the array
        // would hold nulls. The picture and the play button are left out, so they are not among
        // the side pieces.
        layout.sidePieces = [view._dailyChallengeBannerContainer!, view._tournamentsBannerContainer!, view._todaysGoalsWidgetContainer!];
        layout.tabBar = (RectTransform)view._navigationBarController.transform;

        view._content = KitTemplates.Stretch(Node("Content", safe));
        // Added to the root after the safe area, so it covers everything inside it. It stays
        // inactive until the view's SetFade switches it on for a show or hide.
        var fade = KitTemplates.Fill(KitTemplates.Stretch(Node("Fade", root, typeof(Image))), background);
        fade.sceneObject.SetActive(false);
        view._fadeImage = fade;
        return root.sceneObject;
    }

    private static void BuildTopBar(RectTransform parent, MenuScreenView view)
    {
        var bar = Node("TopBar", parent);
        // Both anchors lie on the parent's top edge and span its width, so the size delta's 0
        // means full width and its 200 is the real height. The top pivot makes the bar hang down
        // from that edge.
        bar.anchorMin = new Vector2(0f, 1f);
        bar.anchorMax = Vector2.one;
        bar.pivot = new Vector2(0.5f, 1f);
        bar.sizeDelta = new Vector2(0f, TopBarHeight);
        (view.settingButton, var support) = IconButton("Options", bar, "icon_settings", new Vector2(0f, 0.5f), new Vector2(Margin + IconButtonSize / 2f, 0f));
        (view._badgeZendeskGo, view._badgeZendesk) = (support.Badge, support.Count);
        var titleHolder = KitTemplates.Stretch(Node("Title", bar));
        titleHolder.sceneObject.Add<TransformArabicFixer>();
        var title = KitTemplates.Label(titleHolder, SplashTemplates.Title, 80f, ThemeColors.Get("Label", UiPalette.Ink));
        // Keeps the title clear of the buttons: 2 * (48 + 120) makes it 336 narrower than its
        // holder, a margin and a button on each side.
        title.rectTransform.sizeDelta = new Vector2(-2f * (Margin + IconButtonSize), 0f);
        title.raycastTarget = false;
        (view.awardsButton, var awards) = IconButton("Awards", bar, "icon_awards", new Vector2(1f, 0.5f), new Vector2(-Margin - IconButtonSize / 2f, 0f));
        (view._awardsBadgeGo, view._awardsBadgeText) = (awards.Badge, awards.Count);
    }

    /// <summary>
    /// Makes both the main and the side column, so a piece is stretched and spaced alike in either.
    /// </summary>
    private static RectTransform ColumnNode(string name, RectTransform parent)
    {
        var column = Node(name, parent, typeof(VerticalLayoutGroup));
        column.anchorMin = Vector2.zero;
        column.anchorMax = Vector2.one;
        var group = column.Get<VerticalLayoutGroup>()!;
        group.childAlignment = BoxAlignment.MiddleCenter;
        group.childControlWidth = true;
        group.childControlHeight = true;
        group.childForceExpandWidth = true;
        // Without forced expansion, spare height goes to children that ask for it through
        // flexibleHeight, as the picture does.
        group.childForceExpandHeight = false;
        group.spacing = 48f;
        return column;
    }

    /// <summary>
    /// Children are laid out from top to bottom in the order they are made here, so moving a block
    /// moves its piece on the screen. Each container and controller goes into the view at once,
    /// because Build reads the containers afterwards.
    /// </summary>
    private static RectTransform BuildColumn(RectTransform parent, MenuScreenView view)
    {
        var column = ColumnNode("Column", parent);

        view._dailyChallengeBannerContainer = Slot("DailyChallengeBanner", column);
        view._dailyChallengeBanner = DailyChallengeBannerTemplate.Create().Instantiate(view._dailyChallengeBannerContainer).Get<DailyChallenge.DailyChallengeBannerController>();
        // The banners and the play button keep their height when the column is full; the picture gives way.
        view._dailyChallengeBanner!.Get<LayoutElement>()!.minHeight = DailyChallengeBannerTemplate.Height;
        view._tournamentsBannerContainer = Slot("TournamentsBanner", column);
        view._tournamentsBanner = Talvonar.Tournaments.TournamentsBannerTemplate.BuildBanner(view._tournamentsBannerContainer);

        var picture = Node("Picture", column, typeof(Image), typeof(LayoutElement));
        var image = picture.Get<Image>()!;
        image.sprite = ThemeColors.Sprite("splash");
        image.preserveAspect = true;
        image.raycastTarget = false;
        var element = picture.Get<LayoutElement>()!;
        // The picture takes up the differences in screen height: it wants 760, may shrink to 120
        // and grows past 760 when room is left. preserveAspect keeps the sprite undistorted at any
        // of these heights.
        element.minHeight = 120f;
        element.preferredHeight = 760f;
        element.flexibleHeight = 1f;
        // Its letters read the same in a mirrored right-to-left window.
        picture.sceneObject.Add<TransformArabicFixer>();

        var buttonRow = Node("LineGame", column, typeof(LayoutElement));
        // 168 + 16 gives a row of 184; the extra room holds the lip, which reaches 10 below the
        // button. The minimum below equals this preferred height, so a crowded column does not
        // squeeze the row.
        buttonRow.Get<LayoutElement>()!.preferredHeight = PlayButtonHeight + 16f;
        buttonRow.Get<LayoutElement>()!.minHeight = PlayButtonHeight + 16f;
        (view.lineGameButton, view.levelText) = PlayButton(buttonRow);

        view._todaysGoalsWidgetContainer = Slot("TodaysGoalsWidget", column);
        view._todaysGoalsWidgetController = TodaysGoals.Ui.TodaysGoalsWidgetTemplate.Build(view._todaysGoalsWidgetContainer);
        return column;
    }

    // An empty place in the column: it takes no room until its module puts its piece in.
    private static RectTransform Slot(string name, RectTransform column)
    {
        var slot = Node(name, column, typeof(VerticalLayoutGroup));
        var group = slot.Get<VerticalLayoutGroup>()!;
        // Controlling the child's size lets the slot pass its piece's own height up to the column,
        // so no height has to be set here.
        group.childControlWidth = true;
        group.childControlHeight = true;
        group.childForceExpandWidth = true;
        group.childForceExpandHeight = false;
        return slot;
    }

    /// <summary>
    /// Stacks the lip, the face, and the face's icon and caption. The clickable parts sit on the
    /// face, and the caption is returned empty for the caller to keep as the level text.
    /// </summary>
    private static (SimpleButton, GlyphmeshText) PlayButton(RectTransform row)
    {
        var root = Node("LineGameButton", row);
        // The column stretches the row to its full width; anchoring to the row's top centre with a
        // fixed size keeps the button 760 wide on any screen.
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 1f);
        root.pivot = new Vector2(0.5f, 1f);
        root.sizeDelta = new Vector2(PlayButtonWidth, PlayButtonHeight);
        var lip = KitTemplates.Stretch(Node("Lip", root, typeof(Image)));
        // The lip has the face's size and is made first, so only the 10 units it is moved down
        // show, as an edge under the face.
        lip.anchoredPosition = new Vector2(0f, -10f);
        ThemeColors.Picture(KitTemplates.Fill(lip, UiPalette.ButtonShadow), "button", ThemeColors.Get("ui_elements_button_shadow", UiPalette.ButtonShadow)).raycastTarget = false;
        var face = KitTemplates.Stretch(Node("Face", root, typeof(Image), typeof(Button)));
        ThemeColors.Picture(KitTemplates.Fill(face, UiPalette.Button), "button", ThemeColors.Get("button_color", UiPalette.Button));
        var icon = Node("Icon", face, typeof(Image));
        icon.anchorMin = icon.anchorMax = new Vector2(0f, 0.5f);
        icon.sizeDelta = new Vector2(72f, 72f);
        icon.anchoredPosition = new Vector2(96f, 0f);
        ThemeColors.Picture(icon.Get<Image>()!, "icon_play", UiPalette.Surface).raycastTarget = false;
        // The window is mirrored for right-to-left languages; the caption is flipped back to read.
        var captionHolder = KitTemplates.Stretch(Node("Caption", face));
        captionHolder.sceneObject.Add<TransformArabicFixer>();
        var caption = KitTemplates.Label(captionHolder, "", 64f, UiPalette.Surface);
        caption.sceneObject.name = "LevelText";
        caption.enableWordWrapping = false;
        // Leaves 160 free on each side. The icon, 72 wide and centred 96 from the left, ends at
        // 132, so a centred caption does not touch it.
        caption.rectTransform.sizeDelta = new Vector2(-320f, 0f);
        var button = face.sceneObject.Add<SimpleButton>();
        button.Button = face.Get<Button>()!;
        return (button, caption);
    }

    /// <summary>
    /// Recolours this instance only, not the shared template. The parts are found by name, so
    /// "Content" and its child "Separator" must keep these names in the kit's bar.
    /// </summary>
    private static TabBarController BuildTabBar(RectTransform parent)
    {
        var bar = TabBarTemplates.Bar.Instantiate(parent);
        // The kit's bar is drawn in the light colours; the menu gives it the theme's.
        var content = bar.transform.Find("Content")!;
        content.Get<Image>()!.color = ThemeColors.Get("tab_bar_background", UiPalette.Surface);
        content.Find("Separator")!.Get<Image>()!.color = ThemeColors.Get("tab_bar_separator", UiPalette.Well);
        return bar.Get<TabBarController>()!;
    }

    /// <summary>
    /// The position is counted from the given anchor: the options button's centre lies 48 + 60 =
    /// 108 in from the left edge, and the awards button mirrors it with -108 from the right.
    /// </summary>
    private static (SimpleButton Button, (SceneObject Badge, GlyphmeshText Count) Badge) IconButton(string name, RectTransform parent, string icon, Vector2 anchor, Vector2 position)
    {
        var rect = Node(name, parent, typeof(Image), typeof(Button));
        rect.anchorMin = rect.anchorMax = anchor;
        rect.sizeDelta = new Vector2(IconButtonSize, IconButtonSize);
        rect.anchoredPosition = position;
        // Transparent but still a touch target: the whole 120 square takes the tap, while the
        // visible glyph is inset by 18 to 84.
        rect.Get<Image>()!.color = Color.clear;
        var glyph = KitTemplates.Stretch(Node("Icon", rect, typeof(Image)), 18f);
        ThemeColors.Picture(glyph.Get<Image>()!, icon, ThemeColors.Get("toolbar_icon", UiPalette.Ink)).raycastTarget = false;
        var button = rect.sceneObject.Add<SimpleButton>();
        button.Button = rect.Get<Button>()!;
        return (button, Badge(rect));
    }

    // A coral counter on the button's upper corner, ringed in the screen's background.
    private static (SceneObject, GlyphmeshText) Badge(RectTransform button)
    {
        var ring = Node("Badge", button, typeof(Image));
        ring.anchorMin = ring.anchorMax = Vector2.one;
        // 68 + 12 makes the ring 80; the dot's inset of 6 brings it back to 68 and leaves the ring
        // visible around it.
        ring.sizeDelta = new Vector2(BadgeSize + 12f, BadgeSize + 12f);
        ring.anchoredPosition = new Vector2(-16f, -16f);
        ThemeColors.Picture(ring.Get<Image>()!, "circle", ThemeColors.Get("Background", UiPalette.Background)).raycastTarget = false;
        var dot = KitTemplates.Stretch(Node("Dot", ring, typeof(Image)), 6f);
        ThemeColors.Picture(dot.Get<Image>()!, "circle", ThemeColors.Get("hint_counter_background", ThemeColors.Coral)).raycastTarget = false;
        var holder = KitTemplates.Stretch(Node("Count", dot));
        holder.sceneObject.Add<TransformArabicFixer>();
        var count = KitTemplates.Label(holder, "", 34f, ThemeColors.Get("hint_counter_text", UiPalette.Surface));
        // Hidden until the view receives a count above zero. The ring is the object returned, so
        // switching it off hides the dot and the number with it.
        ring.sceneObject.SetActive(false);
        return (ring.sceneObject, count);
    }

    private static RectTransform Node(string name, Transform? parent, params Type[] components) => KitTemplates.Node(name, parent, components);

}

/*
 * Assembles the view tree of the daily result screens in code and stores the pieces in the view's
 * fields. Build is the common path: it reads the theme colours, creates the backdrop, rays, scroll
 * column and star, lets the caller's delegate add its own parts, then adds the collect button,
 * gradients, confetti and fade. Siblings draw in creation order, so moving a step changes what
 * covers what. The small helpers at the end are shared with the other result templates, which pass
 * their own delegate to Build.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Themes;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The daily win screen's template on the 1080 × 1920 reference canvas, in the current theme's win colours: the
/// day's star filled from the bottom with light rays behind it, the description, the widget column, the collect
/// button at the bottom of the safe area, scroll gradients, confetti and the foreground fade.
/// </summary>
public static class DailyChallengeWinScreenTemplate
{
    public const string Name = "DailyChallengeWinScreen";
    public const string CollectKey = "dc_win_collect";

    private const int ConfettiPieces = 36;
    /// <summary>
    /// The star is 420 units square inside a row 620 high, which leaves 100 units free above and
    /// below it.
    /// </summary>
    private const float StarSize = 420f;

    /// <summary>The win screen's window, its view being the game's own kind of win screen.</summary>
    public static UiTemplate Window<T>()
        where T : DailyChallengeWinScreen => UiTemplate.Of<T>(Name, () => Build<T>(Name, Description));

    /// <summary>The result screen common to the daily screens; <paramref name="extra"/> adds a screen's own parts.</summary>
    internal static SceneObject Build<T>(string name, Action<T, ResultScreenParts> extra)
        where T : DailyChallengeGameResultScreen
    {
        // Colours are looked up once per build, with the light theme when no theme name is set; a
        // key missing from the theme takes the fallback passed to C.
        Dictionary<string, Color> colors = WinScreenArt.ThemeColors(ThemeManager.ThemeName ?? "light");
        Color C(string key, Color fallback) => colors.TryGetValue(key, out Color c) ? c : fallback;
        Color top = C("win_background_top", new Color(0.2f, 0.63f, 0.58f, 1f));
        Color bottom = C("win_background_bottom", new Color(0.12f, 0.44f, 0.4f, 1f));
        Color text = C("win_title", Color.white);

        RectTransform root = KitTemplates.Stretch(KitTemplates.Node(name, null));
        var view = root.sceneObject.Add<T>();
        view._windowParentRectTransform = root;
        view.IsStatusBar = true;
        view.StatusBar = Talvonar.Utils.StatusBarStyle.Light;
        // The view's own default is the fallback, so a theme without this key leaves the colour
        // unchanged.
        view._defaultRaysColor = C("win_rays", view._defaultRaysColor);
        // Tablets keep the phone's column: one reference width, which is 375 points on the phone.
        view._tabletWidgetWidth = 1080f;

        KitTemplates.Stretch(Picture("BackgroundBase", root, "white", bottom).rectTransform);
        KitTemplates.Stretch(Picture("Background", root, "gradient_vertical", top).rectTransform);
        RectTransform safe = KitTemplates.Stretch(KitTemplates.Node("SafeArea", root));
        safe.sceneObject.Add<SafeAreaFrame>();

        // A zero-sized node serves as the anchor point, 300 units above the centre of the safe
        // area; the ray picture gets its own size below.
        view._raysParentTransform = Box(KitTemplates.Node("Rays", safe), new Vector2(0f, 300f), Vector2.zero);
        Image ray = Picture("Ray", view._raysParentTransform, "rays", view._defaultRaysColor);
        ray.rectTransform.sizeDelta = new Vector2(2000f, 2000f);
        view._rays.Add(ray);

        RectTransform content = Scroll(view, safe);
        RectTransform starRow = Row("LevelPreview", content, 620f);
        // The row keeps its place in the column while the inner PreviewScale node carries the
        // star, so the star can be transformed without moving the rows around it.
        view._levelPreviewFrame = starRow;
        view._levelPreviewTransform = Box(KitTemplates.Node("PreviewScale", starRow), Vector2.zero, new Vector2(StarSize, StarSize));
        Image back = Picture("StarBack", view._levelPreviewTransform, "star_gold", new Color(1f, 1f, 1f, 0.25f));
        KitTemplates.Stretch(back.rectTransform);
        view._progressBar = Picture("Star", view._levelPreviewTransform, "star_gold", Color.white);
        view._progressBar.type = Image.Type.Filled;
        view._progressBar.fillMethod = Image.FillMethod.Vertical;
        // Starts empty; the faint StarBack behind it shows the unfilled part.
        view._progressBar.fillAmount = 0f;
        view._progressBarRect = KitTemplates.Stretch(view._progressBar.rectTransform);
        view._hiddenElements.Add(back);
        view._hiddenElements.Add(view._progressBar);

        // The delegate runs once the column and star exist, but before the collect button.
        // ResultButton writes view._buttonCollect on each call, so a button made by the delegate
        // is replaced there by the collect button; running the delegate later would leave the
        // wrong button in the field.
        extra(view, new ResultScreenParts(safe, content, starRow, text, bottom, C));
        // Only a recipe is stored here; each use makes a new object with a LayoutElement, whose
        // height is not set at this point.
        view._spacerTemplate = new ViewTemplate("DailyWinScreenSpacer", () =>
            new SceneObject("Spacer", typeof(RectTransform), typeof(LayoutElement)));

        SimpleButton collect = ResultButton(view, safe, "Collect", CollectKey, 180f, C, bottom);
        view._buttonCollect = collect.Button;

        // Created after the scroll area, so both strips lie over the column's ends.
        view._topGradientCanvasGroup = Gradient("TopGradient", safe, top, 1f);
        view._bottomGradientCanvasGroup = Gradient("BottomGradient", safe, bottom, 0f);

        // Anchored to the top edge of the root rather than the safe area, so the negative piece
        // offsets run down the screen from there.
        view._particlesHolder = Box(KitTemplates.Node("Particles", root), Vector2.zero, new Vector2(1080f, 10f), 1f);
        view._particlesConfetti = Confetti(view._particlesHolder, colors);

        // Last child of the root, so it covers the rest of the screen, confetti included.
        view._foregroundFadeImage = Picture("ForegroundFade", root, "white", bottom);
        KitTemplates.Stretch(view._foregroundFadeImage.rectTransform);
        return root.sceneObject;
    }

    /// <summary>A wide button of the screen in its win colours, its label localised by the key.</summary>
    internal static SimpleButton ResultButton(DailyChallengeGameResultScreen view, RectTransform safe, string name, string key, float y, Func<string, Color, Color> color, Color bottom)
    {
        SimpleButton collect = KitTemplates.Button(name, safe, "", 840f);
        // The kit's button component sits on a child of the button's root. Position and size go to
        // that root, which also holds the Lip layer, while the face colour goes to the child.
        var collectRoot = (RectTransform)collect.transform.parent!;
        // The anchor is the bottom of the safe area, so y is measured upwards from there.
        Box(collectRoot, new Vector2(0f, y), new Vector2(840f, KitTemplates.ButtonHeight), 0f);
        collect.Get<Image>()!.color = color("win_button", Color.white);
        collect.Get<Image>()!.sprite = WinScreenArt.Sprite("button");
        collect.Get<Image>()!.type = Image.Type.Sliced;
        // Relies on the kit naming this layer "Lip"; renaming it there makes the lookup fail here.
        Image lip = collectRoot.Find("Lip")!.Get<Image>()!;
        lip.color = color("win_button_shadow", new Color(0f, 0f, 0f, 0.2f));
        lip.sprite = WinScreenArt.Sprite("button");
        lip.type = Image.Type.Sliced;
        GlyphmeshText label = collect.GetInChildren<GlyphmeshText>()!;
        label.color = color("win_button_text", bottom);
        // The screen is not mirrored, so its label is not flipped back either.
        var localized = KitTemplates.Localized(label);
        localized.NeedArabicScaleInverse = false;
        localized.KeyProperty = key;
        view._buttonCollect = collect.Button;
        view._hiddenElements.Add(label);
        return collect;
    }

    /// <summary>A wrapped, self-sizing text row of the column.</summary>
    internal static GlyphmeshText TextRow(string name, RectTransform content, Color color)
    {
        // The row asks for 260 units whatever the text; a long text shrinks from size 64 down to
        // 40 to fit, not below.
        GlyphmeshText label = KitTemplates.Label(Row(name, content, 260f), "", 64f, color);
        label.rectTransform.sizeDelta = new Vector2(-96f, 0f);
        label.enableWordWrapping = true;
        label.enableAutoSizing = true;
        label.fontSizeMin = 40f;
        label.fontSizeMax = 64f;
        return label;
    }

    private static void Description(DailyChallengeWinScreen view, ResultScreenParts parts)
    {
        view._description = TextRow("Description", parts.Content, parts.Text);
        view._hiddenElements.Add(view._description);
    }

    private static RectTransform Scroll(DailyChallengeGameResultScreen view, RectTransform safe)
    {
        RectTransform area = KitTemplates.Stretch(KitTemplates.Node("Scroll", safe));
        // Keeps the lowest 340 units of the safe area free for the button; Gradient uses the same
        // 340 to place the bottom strip, so the two must change together.
        area.offsetMin = new Vector2(0f, 340f);
        var scroll = area.sceneObject.Add<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        RectTransform viewport = KitTemplates.Stretch(KitTemplates.Node("Viewport", area, typeof(RectClip)));
        // Picture turns ray casts off, so they are turned on again for this invisible image; it
        // lets a drag that starts between the rows reach the scroll rect.
        Picture("ViewportTarget", viewport, "white", Color.clear).raycastTarget = true;
        KitTemplates.Stretch((RectTransform)viewport.GetChild(0));
        // Stretched, so zero offsets fill the viewport when there are no widgets; with widgets it takes its height.
        RectTransform content = KitTemplates.Stretch(KitTemplates.Node("Content", viewport));
        // The pivot at the top makes the column grow downwards when its height changes.
        content.pivot = new Vector2(0.5f, 1f);
        var layout = content.sceneObject.Add<VerticalLayoutGroup>();
        // Side paddings of 72 leave rows 936 wide on the 1080 canvas.
        layout.padding = new RectOffset(72, 72, 96, 48);
        layout.childAlignment = BoxAlignment.MiddleCenter;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        view._contentSizeFitter = content.sceneObject.Add<ContentSizeFitter>();
        view._contentSizeFitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.viewport = viewport;
        scroll.content = content;
        view._scrollRect = scroll;
        view._scrollLayoutGroup = layout;
        return content;
    }

    internal static WinConfetti Confetti(RectTransform parent, Dictionary<string, Color> colors)
    {
        var confetti = parent.sceneObject.Add<WinConfetti>();
        string[] shapes = ["confetti_rect", "confetti_circle", "confetti_squiggle"];
        // The fixed seed gives the same scatter on each build. Numbers are drawn in the order x,
        // y, angle for each piece, so an added draw shifts the pieces after it.
        var random = new Random(11);
        for (int i = 0; i < ConfettiPieces; i++)
        {
            // Five colours and three shapes cycle separately: piece 7 takes confetti_2 and the
            // circle, and a pairing repeats after 15 pieces.
            Color color = colors.TryGetValue("confetti_" + (i % 5), out Color c) ? c : Color.white;
            Image piece = Picture("Confetti" + i, parent, shapes[i % shapes.Length], color);
            piece.SetNativeSize();
            // Spreads pieces from -500 to 500 across and from 40 to 1290 units below the holder's
            // anchor.
            piece.rectTransform.anchoredPosition = new Vector2((float)random.NextDouble() * 1000f - 500f, -(float)random.NextDouble() * 1250f - 40f);
            piece.rectTransform.localEulerAngles = new Vector3(0f, 0f, (float)random.NextDouble() * 360f);
            // Pieces and flare start inactive, so nothing shows until they are switched on.
            piece.sceneObject.SetActive(false);
            confetti._pieces.Add(piece);
        }

        confetti._flare = Picture("Flare", parent, "glow", new Color(1f, 1f, 1f, 0.5f));
        confetti._flare.rectTransform.sizeDelta = new Vector2(900f, 900f);
        confetti._flare.rectTransform.anchoredPosition = new Vector2(0f, -700f);
        confetti._flare.sceneObject.SetActive(false);
        return confetti;
    }

    /// <summary>
    /// An edge of 1 makes the top strip and 0 the bottom one. It starts transparent and lets
    /// touches through to the column beneath.
    /// </summary>
    private static CanvasGroup Gradient(string name, RectTransform parent, Color color, float edge)
    {
        Image image = Picture(name, parent, "gradient_vertical", color);
        RectTransform rect = image.rectTransform;
        // Equal vertical anchors pin the strip to one edge, while the horizontal ones span the
        // parent, so a width delta of 0 means full width. With a height of 160, the centre at 420
        // puts the bottom strip between 340 and 500.
        rect.anchorMin = new Vector2(0f, edge);
        rect.anchorMax = new Vector2(1f, edge);
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(0f, 160f);
        // The picture is solid at its foot: the bottom strip over the scroll's lower edge takes it as it is, the
        // top strip is turned about its middle.
        rect.anchoredPosition = new Vector2(0f, edge > 0.5f ? -80f : 340f + 80f);
        if (edge > 0.5f)
        {
            rect.localEulerAngles = new Vector3(0f, 0f, 180f);
        }

        var group = image.sceneObject.Add<CanvasGroup>();
        group.blocksRaycasts = false;
        group.alpha = 0f;
        return group;
    }

    internal static Image Picture(string name, RectTransform parent, string sprite, Color color)
    {
        Image image = KitTemplates.Fill(KitTemplates.Node(name, parent, typeof(Image)), color);
        image.sprite = WinScreenArt.Sprite(sprite);
        // Decoration must not take touches meant for the buttons or the scroll area; a caller that
        // needs them turns this back on.
        image.raycastTarget = false;
        return image;
    }

    private static RectTransform Row(string name, RectTransform content, float height)
    {
        RectTransform row = KitTemplates.Node(name, content, typeof(LayoutElement));
        row.Get<LayoutElement>()!.preferredHeight = height;
        return row;
    }

    internal static RectTransform Box(RectTransform rect, Vector2 position, Vector2 size, float anchorY = 0.5f)
    {
        // Both anchors are the same point, so sizeDelta is the real size and not a difference from
        // the parent's. The default anchorY centres the box; 0 hangs it on the bottom edge and 1
        // on the top.
        rect.anchorMin = new Vector2(0.5f, anchorY);
        rect.anchorMax = new Vector2(0.5f, anchorY);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }
}

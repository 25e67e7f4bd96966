/*
 * Builds the win screen's object tree in code and wires it to WinScreen2View. Build reads the
 * theme's colours, creates the layers from back to front, stores the parts in the view's fields
 * and finally hands the movable ones to WinScreenLayout. The order of creation matters, because
 * later siblings draw over earlier ones. The small helpers at the end each create or place one
 * rect, and MakeConfetti prepares the hidden pieces. The scroll, the wide-window stage, the
 * confetti and the flash start switched off and wait for run-time code.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The win screen's view template in a theme ("light" or "dark"), on the 1080 × 1920 reference canvas: the win
/// background, rays behind the preview, a ribbon title, the preview frame and the widgets in a scroll, the
/// next-level and menu buttons in a band under it, the scroll gradients, confetti and the white entrance flash.
/// </summary>
public static class WinScreen2ViewTemplate
{
    public const string Name = "WinScreen2View";

    /// <summary>
    /// Piece i takes shape i % 3 and colour i % 5, so 15 combinations pass before one repeats.
    /// </summary>
    private const int ConfettiPieces = 36;

    /// <summary>The band under the scroll that keeps the two buttons on screen however long the content grows.</summary>
    public const float ButtonsHeight = 400f;

    /// <summary>
    /// Hands over a function that captures the theme, so the objects are made when the template
    /// calls it and not here.
    /// </summary>
    public static UiTemplate For(string theme) => UiTemplate.Of<WinScreen2View>(Name, () => Build(theme));

    private static SceneObject Build(string theme)
    {
        Dictionary<string, Color> colors = WinScreenArt.ThemeColors(theme);
        // A key the theme lacks takes the given fallback, so an incomplete theme still builds.
        Color C(string key, Color fallback) => colors.TryGetValue(key, out Color c) ? c : fallback;
        Color top = C("win_background_top", new Color(0.2f, 0.63f, 0.58f, 1f));
        Color bottom = C("win_background_bottom", new Color(0.12f, 0.44f, 0.4f, 1f));
        Color titleColor = C("win_title", Color.white);
        Color buttonColor = C("win_button", Color.white);
        // Falls back to the background's bottom colour, so that one has to be read first.
        Color buttonText = C("win_button_text", bottom);
        Color rays = C("win_rays", new Color(1f, 1f, 1f, 0.15f));
        Color ribbon = C("word_color_0", new Color(0.88f, 0.4f, 0.29f, 1f));

        Sprite? white = WinScreenArt.Sprite("white");
        GlyphmeshFontAsset? bold = GlyphmeshFontAsset.Load(GlyphmeshSettings.DefaultBoldFontPath);
        // Glyphs the bold font lacks are looked up in its fallback table, which lets Arabic text
        // show. If either font fails to load, the step is left out.
        if (bold != null && GlyphmeshFontAsset.Load(GlyphmeshSettings.DefaultArabicFontPath) is { } arabic)
        {
            bold.fallbackFontAssetTable.Add(arabic);
        }

        RectTransform root = Stretch(new SceneObject(Name, typeof(RectTransform)), null);
        var view = root.sceneObject.Add<WinScreen2View>();
        view._windowParentRectTransform = root;
        view.IsStatusBar = true;
        view.StatusBar = Talvonar.Utils.StatusBarStyle.Light;
        view._materialBack = top;
        view._materialTopGradient = top;
        view._materialBottomGradient = bottom;
        // The alternative set uses one theme colour for the back and the top gradient, or the
        // normal colours if the theme lacks it.
        view._materialBackAlt = C("TalvIndigo", top);
        view._materialTopGradientAlt = C("TalvIndigo", top);
        // Mixed 35 % towards black, so a channel of 0.6 becomes 0.39.
        view._materialBottomGradientAlt = Color.Lerp(C("TalvIndigo", bottom), Color.black, 0.35f);
        // SetupBackground paints the rays with this field in both modes, so the theme's ray colour
        // has to be put here.
        view._altRaysColor = rays;

        // Tablets keep the phone's column: one reference width, which is 375 points on the phone.
        view._tabletWidgetWidth = 1080f;

        view._backgroundBase = Picture("BackgroundBase", root, white, bottom);
        view._backgroundBase.rectTransform.Stretch();
        // The base's colour is painted by the gradient's one quad.
        view._backgroundBase.enabled = false;
        var gradient = Picture<WinBackgroundGradient>("Background", root, WinScreenArt.Sprite("gradient_vertical"), top);
        gradient.under = view._backgroundBase;
        view._background = gradient;
        view._background.rectTransform.Stretch();

        // The layout places this over the window's safe area, scaled where the window is too small for it.
        RectTransform safe = Stretch(new SceneObject("SafeArea", typeof(RectTransform)), root);
        view._safeAreaRectTransform = safe;

        // A point without size at the centre; the view moves it onto the preview. Created before
        // the stage and the scroll, it draws behind both.
        RectTransform raysParent = Node("Rays", safe, new Vector2(0.5f, 0.5f), new Vector2(0f, 0f));
        view._raysParentTransform = raysParent;
        Image ray = Picture<WinRaysImage>("Ray", raysParent, WinScreenArt.Sprite("rays"), rays);
        ((RectTransform)ray.transform).sizeDelta = new Vector2(2000f, 2000f);
        view._rays.Add(ray);

        // A wide window's left column: the title and the preview move here, beside the cards.
        RectTransform stage = Stretch(new SceneObject("Stage", typeof(RectTransform)), safe);
        // Uses the same side and top padding as the scroll content, so the rows keep their insets
        // when they move between the two.
        var stageLayout = stage.sceneObject.Add<VerticalLayoutGroup>();
        stageLayout.padding = new RectOffset(72, 72, 96, 0);
        stageLayout.childAlignment = BoxAlignment.UpperCenter;
        stageLayout.childForceExpandHeight = false;
        stageLayout.childForceExpandWidth = true;
        stage.sceneObject.SetActive(false);

        var scroll = Stretch(new SceneObject("Scroll", typeof(RectTransform)), safe).sceneObject.Add<ScrollRect>();
        ((RectTransform)scroll.transform).offsetMin = new Vector2(0f, ButtonsHeight);
        scroll.horizontal = false;
        // Stays off until the view's widget routine has finished, so the player can't scroll
        // during the entrance.
        scroll.enabled = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        RectTransform viewport = Stretch(new SceneObject("Viewport", typeof(RectTransform), typeof(RectClip)), (RectTransform)scroll.transform);
        // A transparent picture over the whole viewport, so drags that start between widgets still
        // reach the scroll. Picture turns raycasts off, hence the explicit true.
        Picture("ViewportTarget", viewport, white, Color.clear).raycastTarget = true;
        ((RectTransform)viewport.GetChild(0)).Stretch();
        RectTransform content = Node("Content", viewport, new Vector2(0.5f, 1f), Vector2.zero);
        // Node sets a point anchor, which is replaced here by the viewport's full top edge. With
        // the pivot at the top, the content grows downwards as rows are added.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        var layout = content.sceneObject.Add<VerticalLayoutGroup>();
        // On the 1080-unit reference width the side padding leaves 936 units for the rows.
        layout.padding = new RectOffset(72, 72, 96, 120);
        layout.childAlignment = BoxAlignment.UpperCenter;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        // The height follows the rows. Without widgets and spacing, the phone's 220 + 56 + 660 +
        // 96 + 200 plus 216 of padding make 1448, which fits the 1520 left above the buttons on a
        // 1920 canvas.
        content.sceneObject.Add<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.viewport = viewport;
        scroll.content = content;
        view._scrollRect = scroll;
        view._scrollLayoutGroup = layout;

        RectTransform titleRow = Row("Title", content, 220f);
        // The ribbon hangs inside the row instead of being the row, so it keeps its own width of
        // 820 while the layout sizes the row.
        Image ribbonImage = Picture("Ribbon", titleRow, WinScreenArt.Sprite("ribbon"), ribbon);
        ribbonImage.type = Image.Type.Sliced;
        ((RectTransform)ribbonImage.transform).sizeDelta = new Vector2(820f, 220f);
        // The text box is narrower than the ribbon, so long titles shrink before they reach its
        // ends.
        view._title = Label("TitleText", (RectTransform)ribbonImage.transform, bold, 84f, titleColor, new Vector2(560f, 140f));
        ((RectTransform)view._title.transform).anchoredPosition = new Vector2(0f, 20f);

        view._spaceBetweenTitleAndLevelPreview = Row("TitleSpace", content, 56f).Get<LayoutElement>();

        RectTransform preview = Row("LevelPreview", content, 660f);
        view._levelPreviewFrame = preview;
        view._dynamicLevelPreview = preview.Get<LayoutElement>();
        // Phones take the heights as they are; tablets as fractions of the safe area's height.
        view._dynamicLevelPreviewFloat = new DeviceSpecificFloat { _phoneValue = 660f, _tabletPortraitValue = 0.47f, _tabletLandscapeValue = 0.5f };
        // The preview is nested so that each level has one job: the row takes its height from the
        // layout, this node the shrink while scrolling, and the frame below it the entrance's move
        // and scale. Merging two levels would make those writes overwrite each other.
        RectTransform previewScale = Node("PreviewScale", preview, new Vector2(0.5f, 0.5f), new Vector2(660f, 660f));
        view._levelPreviewTransform = previewScale;
        RectTransform boardFrame = Node("BoardPreviewFrame", previewScale, new Vector2(0.5f, 0.5f), new Vector2(660f, 660f));
        view._boardPreviewFrame = boardFrame;
        // The view reads this rect's width to work out the board's scales.
        view._boardPreviewParent = Node("BoardPreviewParent", boardFrame, new Vector2(0.5f, 0.5f), new Vector2(660f, 660f));

        // The board's shadow reaches below its frame; the first widget keeps clear of it.
        RectTransform previewSpace = Row("PreviewSpace", content, 96f);

        // Follows the preview rows in the scroll and is not among headRows below.
        RectTransform empty = Row("DynamicEmptySpace", content, 200f);
        view._dynamicEmptySpace = empty.Get<LayoutElement>();
        view._dynamicEmptySpaceFloat = new DeviceSpecificFloat { _phoneValue = 200f, _tabletPortraitValue = 0.08f, _tabletLandscapeValue = 0.04f };

        RectTransform buttons = Node("Buttons", safe, new Vector2(0.5f, 0f), new Vector2(0f, ButtonsHeight));
        // Stretches the band along the safe area's foot; its height equals the offset left under
        // the scroll, so the two don't overlap.
        buttons.anchorMin = Vector2.zero;
        buttons.anchorMax = new Vector2(1f, 0f);
        buttons.pivot = new Vector2(0.5f, 0f);
        // Created before the button, so it lies behind it, and placed 10 units lower (114 against
        // 124), so its lower edge shows.
        Image shadow = Picture("NextShadow", buttons, WinScreenArt.Sprite("button"), view._altShadowColor);
        shadow.type = Image.Type.Sliced;
        SetBox(shadow.rectTransform, new Vector2(0f, 114f), new Vector2(840f, 150f));
        view._nextButtonShadow = shadow;
        (view._nextButton, view._buttonNextText) = MakeButton("NextButton", buttons, WinScreenArt.Sprite("button"), buttonColor, bold, buttonText, new Vector2(0f, 124f));
        // Positions count from the middle of the 400-unit band: Next at 124 covers 249 to 399
        // above its foot, and this button at -80 covers 45 to 195.
        Button main;
        (main, _) = MakeButton("MainButton", buttons, WinScreenArt.Sprite("button_outline"), buttonColor, bold, titleColor, new Vector2(0f, -80f));
        view._mainButton = main;
        view._mainButtonRect = (RectTransform)main.transform;
        // Text set at build time; the key given below ties the label to its localized text.
        main.GetInChildren<GlyphmeshText>()!.SetText("Menu");
        // The win screen is not mirrored, so its label is not flipped back either.
        var menuLabel = KitTemplates.Localized(main.GetInChildren<GlyphmeshText>()!);
        menuLabel.NeedArabicScaleInverse = false;
        menuLabel.KeyProperty = "win.button.menu";

        // A factory, so each use of the template gives a new spacer with its own LayoutElement.
        view._spacerTemplate = new ViewTemplate("WinScreenSpacer", () =>
        {
            var spacer = new SceneObject("Spacer", typeof(RectTransform), typeof(LayoutElement));
            spacer.Get<LayoutElement>()!.preferredHeight = WinScreen2View.SpaceBetweenWidgets;
            return spacer;
        });

        // The gradients lie over the scroll's edges: content that goes on under the buttons fades out above them.
        // The gradient picture is solid at its foot: the bottom strip takes it as it is, the top one turned about its middle.
        view._topGradient = Picture("TopGradient", (RectTransform)scroll.transform, WinScreenArt.Sprite("gradient_vertical"), top);
        // SetStrip comes first, because it also sets pivot and position. The pivot then moves from
        // the edge to the middle of the 160-unit strip, so the position drops by half, 80, to keep
        // the strip in place.
        SetStrip(view._topGradient.rectTransform, 1f, 160f);
        view._topGradient.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        view._topGradient.rectTransform.anchoredPosition = new Vector2(0f, -80f);
        view._topGradient.rectTransform.localEulerAngles = new Vector3(0f, 0f, 180f);
        view._bottomGradient = Picture("BottomGradient", (RectTransform)scroll.transform, WinScreenArt.Sprite("gradient_vertical"), bottom);
        SetStrip(view._bottomGradient.rectTransform, 0f, 160f);
        // Touches have to pass through both strips to the widgets and the scroll beneath them.
        view._topGradient.raycastTarget = false;
        view._bottomGradient.raycastTarget = false;

        // A child of the root and not of the safe area, so the confetti isn't moved or scaled with
        // the safe area. The view aligns it with the window's top edge.
        view._particlesObject = Node("Particles", root, new Vector2(0.5f, 1f), new Vector2(1080f, 10f));
        view._particlesConfetti = MakeConfetti(view._particlesObject, colors);

        // Created after the other pictures, so it covers the whole screen; RunWinScreenAnimation
        // switches it on and EndEntrance off.
        view._whiteBg = Picture("WhiteFlash", root, white, Color.white);
        view._whiteBg.rectTransform.Stretch();
        view._whiteBg.raycastTarget = false;
        view._whiteBg.sceneObject.SetActive(false);

        // Added last, since it needs references to parts made above. The view reaches it through
        // its layout field when it sets the heights.
        var layoutPlacer = root.sceneObject.Add<WinScreenLayout>();
        layoutPlacer.view = view;
        layoutPlacer.frame = safe;
        layoutPlacer.stage = stage;
        layoutPlacer.scroll = (RectTransform)scroll.transform;
        layoutPlacer.buttons = buttons;
        // Title, gap, preview and shadow space, in the order they stand in the scroll.
        layoutPlacer.headRows = [titleRow, (RectTransform)view._spaceBetweenTitleAndLevelPreview!.transform, preview, previewSpace];
        view.layout = layoutPlacer;
        return root.sceneObject;
    }

    /// <summary>
    /// Creates the pieces and the flare hidden and registers them with WinConfetti, which the view
    /// plays and stops.
    /// </summary>
    private static WinConfetti MakeConfetti(RectTransform parent, Dictionary<string, Color> colors)
    {
        var confetti = parent.sceneObject.Add<WinConfetti>();
        string[] shapes = ["confetti_rect", "confetti_circle", "confetti_squiggle"];
        Sprite?[] sprites = shapes.Select(WinScreenArt.Sprite).ToArray();
        // The fixed seed gives the same scatter on each build.
        var random = new Random(7);
        for (int i = 0; i < ConfettiPieces; i++)
        {
            // A theme without this confetti colour gets white pieces.
            Color color = colors.TryGetValue("confetti_" + (i % 5), out Color c) ? c : Color.white;
            Image piece = Picture("Confetti" + i, parent, sprites[i % sprites.Length], color);
            piece.raycastTarget = false;
            // Reads the sprite's own size, so it has to follow the sprite's assignment in Picture.
            piece.SetNativeSize();
            // Scatters the pieces within 500 units to either side and 40 to 1290 below the
            // parent's anchor; a draw of 0.5 for both gives x = 0 and y = -665.
            float x = (float)random.NextDouble() * 1000f - 500f;
            float y = -(float)random.NextDouble() * 1250f - 40f;
            piece.rectTransform.anchoredPosition = new Vector2(x, y);
            piece.rectTransform.localEulerAngles = new Vector3(0f, 0f, (float)random.NextDouble() * 360f);
            piece.sceneObject.SetActive(false);
            confetti._pieces.Add(piece);
        }

        confetti._flare = Picture("Flare", parent, WinScreenArt.Sprite("glow"), new Color(1f, 1f, 1f, 0.5f));
        confetti._flare.raycastTarget = false;
        confetti._flare.rectTransform.sizeDelta = new Vector2(900f, 900f);
        confetti._flare.rectTransform.anchoredPosition = new Vector2(0f, -700f);
        confetti._flare.sceneObject.SetActive(false);
        return confetti;
    }

    /// <summary>
    /// Picture and Button share one object. Raycasts are turned back on for the picture, while the
    /// label inside ignores them so that it doesn't take the button's touches.
    /// </summary>
    private static (Button, GlyphmeshText) MakeButton(string name, RectTransform parent, Sprite? sprite, Color color, GlyphmeshFontAsset? font, Color textColor, Vector2 position)
    {
        Image image = Picture(name, parent, sprite, color);
        image.type = Image.Type.Sliced;
        image.raycastTarget = true;
        SetBox(image.rectTransform, position, new Vector2(840f, 150f));
        var button = image.sceneObject.Add<Button>();
        GlyphmeshText text = Label("Text", image.rectTransform, font, 54f, textColor, new Vector2(800f, 130f));
        return (button, text);
    }

    /// <summary>
    /// Makes a centred one-style label that shrinks to fit its box, down to 60 % of the given size:
    /// 54 can fall to 32.4. Without a font the component keeps its own.
    /// </summary>
    private static GlyphmeshText Label(string name, RectTransform parent, GlyphmeshFontAsset? font, float size, Color color, Vector2 box)
    {
        var go = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.sizeDelta = box;
        var text = go.Add<GlyphmeshText>();
        if (font != null)
        {
            text.font = font;
        }

        text.fontSize = size;
        text.color = color;
        text.alignment = TextAlignment.Center;
        text.enableAutoSizing = true;
        text.fontSizeMin = size * 0.6f;
        text.fontSizeMax = size;
        text.raycastTarget = false;
        return text;
    }

    private static Image Picture(string name, RectTransform parent, Sprite? sprite, Color color) => Picture<Image>(name, parent, sprite, color);

    /// <summary>
    /// Creates a picture of the wanted Image type under the parent. Raycasts are off by default, so
    /// a picture that should take touches must turn them on afterwards.
    /// </summary>
    private static T Picture<T>(string name, RectTransform parent, Sprite? sprite, Color color)
        where T : Image
    {
        var go = new SceneObject(name, typeof(RectTransform));
        ((RectTransform)go.transform).SetParent(parent, false);
        var image = go.Add<T>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// The LayoutElement's preferred height is what the vertical group reads; callers fetch the
    /// element again when the height must change later.
    /// </summary>
    private static RectTransform Row(string name, RectTransform content, float height)
    {
        var go = new SceneObject(name, typeof(RectTransform), typeof(LayoutElement));
        var rt = (RectTransform)go.transform;
        rt.SetParent(content, false);
        go.Get<LayoutElement>()!.preferredHeight = height;
        return rt;
    }

    /// <summary>
    /// Both anchors are the same point, so sizeDelta is the rect's real size and not a difference
    /// from its parent.
    /// </summary>
    private static RectTransform Node(string name, RectTransform parent, Vector2 anchor, Vector2 size)
    {
        var go = new SceneObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Parents first and stretches after, so the rect fills its new parent. A null parent leaves
    /// the object at the top of the tree, as the root needs.
    /// </summary>
    private static RectTransform Stretch(SceneObject go, RectTransform? parent)
    {
        var rt = (RectTransform)go.transform;
        if (parent != null)
        {
            rt.SetParent(parent, false);
        }

        return rt.Stretch();
    }

    /// <summary>
    /// Position counts from the parent's centre to the rect's pivot.
    /// </summary>
    private static void SetBox(RectTransform rt, Vector2 position, Vector2 size)
    {
        rt.anchorMin = new Vector2(0.5f, 0.5f);
        rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
    }

    /// <summary>
    /// An edge of 1 means the parent's top and 0 its bottom. The pivot lies on the same edge, so
    /// the strip reaches inwards, and a zero width difference makes it as wide as the parent.
    /// </summary>
    private static void SetStrip(RectTransform rt, float edge, float height)
    {
        rt.anchorMin = new Vector2(0f, edge);
        rt.anchorMax = new Vector2(1f, edge);
        rt.pivot = new Vector2(0.5f, edge);
        rt.sizeDelta = new Vector2(0f, height);
        rt.anchoredPosition = Vector2.zero;
    }
}

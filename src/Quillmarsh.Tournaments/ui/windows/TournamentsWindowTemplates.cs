/*
 * Registers the builders of three tournament windows and holds the pieces they share. Each build
 * starts with Window, which creates the root, the view component and the safe area; Header and
 * PlayButton then add controls and store them in the view's fields. The calibration window is
 * completed here, while the two leaderboards windows use the same helpers through
 * BuildLeaderboards. Sizes multiplied by Unit are layout units, and plain numbers are canvas
 * units.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Ui;
using Talvonar.Ui.Utils;
using TalvUI.Wrappers;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// The calibration and leaderboards windows in the game's look, registered by name for the package's window
/// settings: the warm background, a header with back and help, and a teal play button at the bottom. Units are
/// the 1080-wide canvas's; the layout's own numbers are 375-wide units scaled by <see cref="Unit"/>.
/// </summary>
public static partial class TournamentsWindowTemplates
{
    /// <summary>
    /// Each name serves both as the template key and as the name of the window's root node.
    /// </summary>
    public const string Calibration = "TournamentsCalibrationScreen";
    public const string Leaderboards = "TournamentsLeaderboardsScreen";
    public const string LeaderboardsModal = "TournamentsLeaderboardsModalScreen";
    public const string PlayKey = "tournaments_play";
    /// <summary>
    /// Equals 2.88, so the 56-unit header is 161.28 canvas units high.
    /// </summary>
    public const float Unit = 1080f / 375f;
    public const float HeaderHeight = 56f * Unit;

    public static void Register(Engine engine)
    {
        engine.Assets.RegisterTemplate(Calibration, BuildCalibration);
        engine.Assets.RegisterTemplate(Leaderboards, () => BuildLeaderboards<TournamentsLeaderboardsScreenView>(Leaderboards, false));
        // The view type, name and modal flag belong together: the sheet is built only when the
        // flag is true and the view is the modal type.
        engine.Assets.RegisterTemplate(LeaderboardsModal, () => BuildLeaderboards<TournamentsLeaderboardsModalScreenView>(LeaderboardsModal, true));
    }

    private static SceneObject BuildCalibration()
    {
        (RectTransform root, RectTransform safe, TournamentsCalibrationScreenView view) = Window<TournamentsCalibrationScreenView>(Calibration);
        Header(safe, view, false);
        RectTransform body = KitTemplates.Node("Body", safe).Stretch();
        body.offsetMax = new Vector2(0f, -HeaderHeight);
        // Added before the cup at the same centre, so it lies behind it. At 560 against 340 it
        // shows 110 beyond the cup's box on each side.
        RectTransform glow = Centred(KitTemplates.Node("Glow", body, typeof(Image)), new Vector2(0f, 330f), new Vector2(560f, 560f));
        ThemeColors.Picture(glow.Get<Image>()!, "glow", ThemeColors.Get("tournaments_popup_glow", new Color(0.95f, 0.7f, 0.24f, 0.35f))).raycastTarget = false;
        RectTransform cup = Centred(KitTemplates.Node("Cup", body, typeof(Image)), new Vector2(0f, 330f), new Vector2(340f, 340f));
        Image cupImage = ThemeColors.Picture(cup.Get<Image>()!, "trophy_gold", Color.white);
        cupImage.preserveAspect = true;
        cupImage.raycastTarget = false;
        GlyphmeshText description = KitTemplates.Text("Description", body, 20f * Unit, ThemeColors.Get("tn_description", UiPalette.Ink2));
        // The text box spans 90 above the centre to 210 below it. The cup's lower edge is at 160,
        // which leaves 70 between them.
        Centred(description.rectTransform, new Vector2(0f, -60f), new Vector2(960f, 300f));
        description.enableWordWrapping = true;
        description.richText = true;
        view._description = description;
        PlayButton(safe, view);
        return root.sceneObject;
    }

    /// <summary>The window root with its own canvas, the themed background and the safe-area content.</summary>
    private static (RectTransform Root, RectTransform Safe, T View) Window<T>(string name)
        where T : TournamentsCalibrationScreenView
    {
        RectTransform root = KitTemplates.Node(name, null, typeof(Canvas), typeof(CanvasRaycaster), typeof(CanvasGroup), typeof(T)).Stretch();
        // Sheet finds this node by its name to switch it off, so renaming it here would break the
        // modal window.
        Image background = KitTemplates.Image("Background", root, UiPalette.Background);
        background.rectTransform.Stretch();
        background.sceneObject.Add<ThemedColorCommon>().Key = "Background";
        // The view is created with the node above, so this lookup finds it.
        T view = root.Get<T>()!;
        view._windowCanvas = root.Get<Canvas>();
        RectTransform safe = KitTemplates.Node("SafeArea", root, typeof(SafeAreaContent)).Stretch();
        view.SafeArea = safe.Get<SafeAreaContent>();
        return (root, safe, view);
    }

    private static void Header(RectTransform parent, TournamentsCalibrationScreenView view, bool isModal)
    {
        RectTransform header = KitTemplates.Node("Header", parent);
        header.anchorMin = new Vector2(0f, 1f);
        header.anchorMax = Vector2.one;
        header.pivot = new Vector2(0.5f, 1f);
        header.sizeDelta = new Vector2(0f, HeaderHeight);
        // A localised label mirrors itself back in Arabic, so it takes the kit's plain label.
        GlyphmeshText title = KitTemplates.Label(header, "", 20f * Unit, ThemeColors.Get("tn_title", UiPalette.Ink));
        // Equal insets keep the title centred whichever side each button takes. A 44-unit button
        // centred 28 from the edge reaches 50, so 72 leaves 22 clear.
        title.rectTransform.offsetMin = new Vector2(72f * Unit, 0f);
        title.rectTransform.offsetMax = new Vector2(-72f * Unit, 0f);
        KitTemplates.Localized(title).Key = "tournaments_title";
        // The modal form swaps the sides: close sits on the right and help on the left. The anchor
        // and the sign of the offset must change together, or the button would land outside the
        // header.
        view._backBtn = IconButton(isModal ? "Done" : "Back", header, isModal ? "icon_close" : "icon_back", new Vector2(isModal ? 1f : 0f, 0.5f),
            new Vector2((isModal ? -28f : 28f) * Unit, 0f));
        view._helpBtn = IconButton("Help", header, "icon_help", new Vector2(isModal ? 0f : 1f, 0.5f), new Vector2((isModal ? 28f : -28f) * Unit, 0f));
        // The question mark reads the same way in every language; only its place mirrors.
        view._helpBtn.transform.GetChild(0).sceneObject.Add<TournamentsSimpleLocalizedTmpFont>();
    }

    private static Button IconButton(string name, RectTransform parent, string icon, Vector2 anchor, Vector2 position)
    {
        // The invisible 44-unit image takes the touches and carries the button, while the visible
        // glyph is only 24 units and ignores the pointer. This makes the target larger than the
        // picture.
        Image hit = KitTemplates.Image(name, parent, new Color(1f, 1f, 1f, 0f));
        hit.rectTransform.Place(anchor, new Vector2(0.5f, 0.5f), position, new Vector2(44f * Unit, 44f * Unit));
        Image glyph = KitTemplates.Image("Icon", hit.transform, UiPalette.Primary, icon);
        glyph.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(24f * Unit, 24f * Unit));
        glyph.raycastTarget = false;
        glyph.sceneObject.Add<ThemedColorCommon>().Key = "MainColor";
        return hit.sceneObject.Add<Button>();
    }

    private static void PlayButton(RectTransform parent, TournamentsCalibrationScreenView view)
    {
        SimpleButton button = KitTemplates.Button("Play", parent, "", 295f * Unit);
        // The button's parent is what gets placed, and the same rect is stored in _actionBtnRect,
        // so later layout moves the whole button and not just its inner part.
        var rect = (RectTransform)button.transform.parent!;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0f);
        rect.pivot = new Vector2(0.5f, 0f);
        rect.anchoredPosition = new Vector2(0f, 24f * Unit);
        // The button is created with empty text; its label gets its words from this key.
        KitTemplates.Localized(button.GetInChildren<GlyphmeshText>()!).Key = PlayKey;
        view._actionBtn = button.Button;
        view._actionBtnRect = rect;
    }

    private static RectTransform Centred(RectTransform rect, Vector2 position, Vector2 size) =>
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);
}

/*
 * Builds the tournaments popups and their pages in code and registers them with the engine's
 * assets under fixed names. The one-button popups start from Card, which makes the canvas, the
 * frame and the popup component, and each builder then adds its texts, picture and button. The
 * paged popups go through Paged, which wraps a shared slided frame, while AwardPage and
 * TutorialPage make the pages shown in it. Place, Text, Picture and AwardView are the common
 * building steps. The builders also fill the popups' public fields, which the popup classes use
 * when they show and subscribe.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Quillmarsh;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// The module's popups in the game's look, registered by name for the package's window settings: cards in the theme's popup colour
/// on the warm blackout with a bold title, a text and one teal button; the paged ones over the game's paged popup.
/// </summary>
public static class TournamentsPopupTemplates
{
    public const string NextTime = "TournamentsNextTimePopUp";
    public const string CalibrationFinished = "TournamentsCalibrationFinishedPopUp";
    public const string FinishedWithAward = "TournamentsFinishedWithAward";
    public const string FinishedWithAwards = "TournamentsFinishedWithAwards";
    public const string Tutorial = "TournamentsTutorialPopUp";

    /// <summary>
    /// Card width; texts and buttons take Width - 128, which is 752 and leaves 64 on each side.
    /// </summary>
    private const float Width = 880f;
    /// <summary>
    /// Width of the texts on a page and of the tutorial picture.
    /// </summary>
    private const float PictureWidth = 760f;

    /// <summary>
    /// The first three names are registered with a build method; the paged ones pass a ViewTemplate
    /// that already carries its name.
    /// </summary>
    public static void Register(Engine engine)
    {
        engine.Assets.RegisterTemplate(NextTime, BuildNextTime);
        engine.Assets.RegisterTemplate(CalibrationFinished, BuildCalibrationFinished);
        engine.Assets.RegisterTemplate(FinishedWithAward, BuildFinishedWithAward);
        engine.Assets.RegisterTemplate(Paged<TournamentsFinishedWithAwards, TournamentAwardsPopUpSettings>(FinishedWithAwards));
        engine.Assets.RegisterTemplate(Paged<TournamentsTutorialPopUpVc, TournamentWithStepsSettings>(Tutorial));
    }

    /// <summary>A page of the several-awards popup: the award over the package's award picture.</summary>
    public static ViewTemplate AwardPage(ViewTemplate? decoration) => new("TournamentsAwardPageFrame", () =>
    {
        RectTransform root = PageRoot("AwardPage", "tournaments_finish_awards_title");
        // A null decoration is allowed: AwardView then draws its own rays and sparks.
        AwardView(root, decoration, new Vector2(0f, 40f), 520f);
        Text(root, "tournaments_finish_award_description", 44f, "popup_text", false, new Vector2(0f, -310f), new Vector2(PictureWidth, 200f));
        return root.sceneObject;
    });

    /// <summary>A tutorial page: the package's picture with the page's text under it, and on the last the reward.</summary>
    public static ViewTemplate TutorialPage(ViewTemplate? picture, int index, bool showsReward) => new("TournamentsTutorialPageFrame", () =>
    {
        RectTransform root = PageRoot("TutorialPage", "tournaments_tutorial_title");
        if (picture?.Instantiate(root) is { } shown)
        {
            var rect = (RectTransform)shown.transform;
            // Scales the picture to PictureWidth and keeps its proportions: 1000 by 500 becomes
            // 760 by 380. A width of zero gives height 0 instead of a division by zero.
            float height = rect.sizeDelta.x > 0f ? rect.sizeDelta.y * PictureWidth / rect.sizeDelta.x : 0f;
            // Subtracting half the height keeps the top edge at 330 for any proportions: a height
            // of 380 puts the centre at 140. The page title's box ends just above, at 340.
            Place(rect, new Vector2(0f, 330f - height / 2f), new Vector2(PictureWidth, height));
        }

        LocalizedTmpTextField text = Text(root, "", 46f, "popup_text", false, new Vector2(0f, -290f), new Vector2(PictureWidth, 280f));
        TutorialSlideTextConfigurator configurator;
        // Both branches leave a TutorialSlideTextConfigurator, so the text and index are set once
        // below; the reward slide's component also needs an image and two sprite names.
        if (showsReward)
        {
            var slide = root.sceneObject.Add<TutorialSlideConfigurator>();
            // The centre is at x 310, so the 120-wide badge reaches 370 and stays within the
            // picture's right edge at 380.
            RectTransform badge = Place(KitTemplates.Node("Reward", root, typeof(Image)), new Vector2(PictureWidth / 2f - 70f, -100f), new Vector2(120f, 120f));
            slide._image = badge.Get<Image>();
            slide._image!.preserveAspect = true;
            // The badge is only decoration and must not take pointer input.
            slide._image.raycastTarget = false;
            slide._spriteStars = "star_gold";
            slide._spriteCup = "trophy_gold";
            configurator = slide;
        }
        else
        {
            configurator = root.sceneObject.Add<TutorialSlideTextConfigurator>();
        }

        configurator._text = text;
        configurator._slideIndex = index;
        return root.sceneObject;
    });

    private static SceneObject BuildNextTime()
    {
        (RectTransform root, RectTransform card, TournamentsNextTimePopUpVc popup) = Card<TournamentsNextTimePopUpVc, TournamentUISettings>(NextTime, 900f);
        Icon(card, "trophy_gold", new Color(1f, 1f, 1f, 0.55f), new Vector2(0f, 230f));
        Text(card, "tournaments_next_time_title", 64f, "popup_title", true, new Vector2(0f, 40f), new Vector2(Width - 128f, 100f));
        Text(card, "tournaments_next_time_description", 46f, "popup_text", false, new Vector2(0f, -110f), new Vector2(Width - 128f, 180f));
        // FinishPopUpBase adds its click listener to this field; left null, the button would do
        // nothing.
        popup._actionButton = Button(card, 900f);
        return root.sceneObject;
    }

    private static SceneObject BuildCalibrationFinished()
    {
        (RectTransform root, RectTransform card, TournamentsCalibrationFinishedPopUpVc popup) =
            Card<TournamentsCalibrationFinishedPopUpVc, TournamentUISettings>(CalibrationFinished, 900f);
        Icon(card, "star_gold", Color.white, new Vector2(0f, 230f));
        Text(card, "tournaments_calibration_finish_title", 64f, "popup_title", true, new Vector2(0f, 40f), new Vector2(Width - 128f, 100f));
        // Kept in the popup because its ShowLogic sets the configured description key on this
        // field.
        popup._description =
            Text(card, "", 46f, "popup_text", false, new Vector2(0f, -110f), new Vector2(Width - 128f, 180f));
        popup._actionButton = Button(card, 900f);
        return root.sceneObject;
    }

    private static SceneObject BuildFinishedWithAward()
    {
        // Shared by Card and Button, so the button stays at the same distance from the bottom of
        // this taller card.
        const float height = 1240f;
        (RectTransform root, RectTransform card, TournamentsFinishedWithAward popup) =
            Card<TournamentsFinishedWithAward, TournamentAwardPopUpSettings>(FinishedWithAward, height);
        Text(card, "tournaments_finish_award_title", 64f, "popup_title", true, new Vector2(0f, 500f), new Vector2(Width - 128f, 100f));
        // The popup loads no picture without this view. There is no package decoration here, so
        // AwardView draws its own.
        popup.medalView = AwardView(card, null, new Vector2(0f, 140f), 560f);
        Text(card, "tournaments_finish_award_description", 46f, "popup_text", false, new Vector2(0f, -280f), new Vector2(Width - 128f, 180f));
        popup._actionButton = Button(card, height);
        return root.sceneObject;
    }

    private static (RectTransform Root, RectTransform Card, T Popup) Card<T, TSettings>(string name, float height)
        where T : FinishPopUpBase<TSettings>
        where TSettings : TournamentUISettings
    {
        RectTransform root = KitTemplates.Node(name, null, typeof(Canvas), typeof(CanvasRaycaster), typeof(CanvasGroup));
        RectTransform card = KitTemplates.PopupFrame(root, Width, height);
        T popup = root.sceneObject.Add<T>();
        // FinishPopUpBase writes the sorting order from the open data to this canvas; without it
        // those settings would have no effect.
        popup._windowCanvas = root.Get<Canvas>();
        return (root, card, popup);
    }

    /// <summary>
    /// Places the button's centre 130 above the card's bottom edge: y is -320 for a height of 900
    /// and -490 for 1240. The position is set on the button's parent, the node that
    /// KitTemplates.Button put around it.
    /// </summary>
    private static Button Button(RectTransform card, float height)
    {
        SimpleButton button = KitTemplates.Button("Action", card, "", Width - 128f);
        ((RectTransform)button.transform.parent!).anchoredPosition = new Vector2(0f, -height / 2f + 130f);
        // The label uses the same key as the alerts' button, so the wording stays the same across
        // the module.
        KitTemplates.Localized(button.GetInChildren<GlyphmeshText>()!).Key = AlertPopUpHandlerBase.OkKey;
        return button.Button;
    }

    /// <summary>
    /// Wraps the shared frame in a second template with the registered name. The frame template is
    /// made once per call, while the inner function instantiates it and adds the canvas each time a
    /// popup is built.
    /// </summary>
    private static ViewTemplate Paged<TPopup, TSettings>(string name)
        where TPopup : TournamentsSlidedPopUpVcBase<TSettings>
        where TSettings : TournamentWithStepsSettings
    {
        ViewTemplate frame = SlidedPopupTemplates.Popup<TPopup, TSettings>(name + "Frame", "tournaments_next", AlertPopUpHandlerBase.OkKey);
        return new ViewTemplate(name, () =>
        {
            SceneObject root = frame.Instantiate();
            // The popup component must sit on the frame's root object, or the canvas assignment
            // below fails.
            TPopup popup = root.Get<TPopup>()!;
            root.Add<CanvasRaycaster>();
            popup._windowCanvas = root.Add<Canvas>();
            return root;
        });
    }

    private static RectTransform PageRoot(string name, string titleKey)
    {
        RectTransform root = KitTemplates.Node(name, null);
        root.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.zero, new Vector2(SlidedPopupTemplates.PageWidth, SlidedPopupTemplates.PageHeight));
        // The title box spans 340 to 440 above the page's centre, so page content has to stay
        // below 340.
        Text(root, titleKey, 60f, "popup_title", true, new Vector2(0f, 390f), new Vector2(PictureWidth, 100f));
        return root;
    }

    /// <summary>The award's picture with its decoration behind and a loading indicator in its place while it comes.</summary>
    private static TournamentsAwardPageView AwardView(RectTransform parent, ViewTemplate? decoration, Vector2 position, float size)
    {
        RectTransform root = Place(KitTemplates.Node("Award", parent), position, new Vector2(size, size));
        var view = root.sceneObject.Add<TournamentsAwardPageView>();
        // Created before the picture and the loader so that it lies behind them.
        RectTransform stars = KitTemplates.Stretch(KitTemplates.Node("Stars", root));
        if (decoration?.Instantiate(stars) is { } picture)
        {
            KitTemplates.Stretch((RectTransform)picture.transform);
        }
        else
        {
            Picture(KitTemplates.Stretch(KitTemplates.Node("Rays", stars, typeof(Image))), "rays", ThemeColors.Get("tournaments_award_rays", new Color(0.95f, 0.7f, 0.24f, 0.35f)));
            // Each entry is x, y and side length, measured from the centre and not scaled with
            // size. The farthest edge is 230 + 28 = 258, inside the half size of 260 for a 520
            // view; a smaller view would let sparks stick out.
            foreach ((float x, float y, float s) in new[] { (-220f, 180f, 60f), (210f, 200f, 44f), (-190f, -200f, 40f), (230f, -160f, 56f) })
            {
                Picture(Place(KitTemplates.Node("Spark", stars, typeof(Image)), new Vector2(x, y), new Vector2(s, s)), "spark", new Color(0.95f, 0.7f, 0.24f, 1f));
            }
        }

        // The picture takes 62 percent of the view, about 347 for a size of 560, which leaves the
        // decoration visible around it.
        Image award = KitTemplates.Fill(Place(KitTemplates.Node("Picture", root, typeof(Image)), Vector2.zero, new Vector2(size * 0.62f, size * 0.62f)), Color.white);
        award.preserveAspect = true;
        award.raycastTarget = false;
        view._award = award;
        RectTransform loader = Place(KitTemplates.Node("Loader", root, typeof(Image)), Vector2.zero, new Vector2(120f, 120f));
        Picture(loader, "loader", ThemeColors.Get("popup_title", UiPalette.Primary));
        loader.sceneObject.Add<LoaderRotationAnimation>();
        // Starts hidden; the popups call EnableLoader(true) when they ask for a picture, which
        // also hides the stars and the award.
        loader.sceneObject.SetActive(false);
        view._loader = loader.sceneObject;
        view._starsContainer = stars.sceneObject;
        return view;
    }

    /// <summary>
    /// The glow is made first and is larger, 320 against 200, so it shows as a rim behind the icon
    /// at the same position.
    /// </summary>
    private static void Icon(RectTransform card, string sprite, Color color, Vector2 position)
    {
        Picture(Place(KitTemplates.Node("Glow", card, typeof(Image)), position, new Vector2(320f, 320f)), "glow", ThemeColors.Get("tournaments_popup_glow", new Color(0.95f, 0.7f, 0.24f, 0.35f)));
        Picture(Place(KitTemplates.Node("Icon", card, typeof(Image)), position, new Vector2(200f, 200f)), sprite, color).preserveAspect = true;
    }

    /// <summary>
    /// The rect must already carry an Image, so callers create the node with typeof(Image). Pointer
    /// input is switched off because these pictures are decoration.
    /// </summary>
    private static Image Picture(RectTransform rect, string sprite, Color color)
    {
        Image image = ThemeColors.Picture(rect.Get<Image>()!, sprite, color);
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// With anchors and pivot at the centre, position is the offset between the two centres and
    /// size is the full size: y -310 with height 200 covers -410 to -210 in the parent.
    /// </summary>
    private static RectTransform Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    private static LocalizedTmpTextField Text(RectTransform parent, string key, float size, string colorKey, bool bold, Vector2 position, Vector2 box)
    {
        GlyphmeshText label = KitTemplates.Label(parent, "", size, ThemeColors.Get(colorKey, UiPalette.Ink), bold);
        Place(label.rectTransform, position, box);
        label.enableWordWrapping = true;
        // The label shrinks to fit its box, but not below 60 percent: a size of 46 can go down to
        // 27.6. Longer translations therefore need a larger box.
        label.enableAutoSizing = true;
        label.fontSizeMin = size * 0.6f;
        label.fontSizeMax = size;
        // The localized wrapper is returned instead of the label, so callers can hand it to
        // components that set the text later.
        LocalizedTmpTextField localized = KitTemplates.Localized(label);
        localized.Key = key;
        localized.NeedFixLinesOrder = true;
        return localized;
    }
}

/*
 * Assembles the trophy window's node tree and wires it to DailyChallengeCupWindow and
 * DailyChallengeCupLayout. Children are added from back to front: cover, rays and glow, trophy,
 * texts, button, confetti, toast parent. The places given here are the designed ones, which the
 * layout records at its first placing and derives all later positions from, so they must be final
 * before then.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Themes;
using Talvonar.Ui;
using TalvUI.Wrappers;
using static DailyChallenge.DailyChallengeViewNodes;

namespace DailyChallenge;

/// <summary>The trophy window: the win screen's colours and rays behind the trophy, a title, the month's sentence and the collect button.</summary>
internal static class DailyChallengeCupTemplates
{
    public static UiTemplate Window() => UiTemplate.Of<DailyChallengeCupWindow>("DailyChallengeCup", Build);

    private static SceneObject Build()
    {
        RectTransform root = KitTemplates.Node("DailyChallengeCup", null, typeof(CanvasRaycaster)).Stretch();
        var window = root.sceneObject.Add<DailyChallengeCupWindow>();
        RectTransform background = KitTemplates.Node("Background", root, typeof(CanvasGroup)).Stretch();
        // The cover and the button's face are the images created with raycast on; the decorative
        // ones turn it off so they do not catch touches meant for the button.
        Image("Cover", background, DailyThemeColorKey.foreground_win_screen_fade, raycast: true).rectTransform.Stretch();
        window.Background = background.Get<CanvasGroup>();
        Image rays = KitTemplates.Image("Rays", root, Color.white, "rays");
        rays.raycastTarget = false;
        rays.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 240f), new Vector2(1400f, 1400f));
        window.Rays.Add(rays);
        RectTransform flare = KitTemplates.Node("Flare", root, typeof(CanvasGroup)).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 240f), new Vector2(900f, 900f));
        Image glow = KitTemplates.Image("Glow", flare, new Color(1f, 1f, 1f, 0.5f), "glow");
        glow.raycastTarget = false;
        glow.rectTransform.Stretch();
        window.Flares.Add(flare.Get<CanvasGroup>()!);

        // An empty node that marks where the trophy belongs. The picture is a separate node
        // without a place of its own here, and the layout tells the window to follow this one
        // after each placing.
        window.CupRect = KitTemplates.Node("CupPlace", root).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 240f), new Vector2(480f, 480f));
        window.CupImage = KitTemplates.Image("Cup", root, Color.white, "icon_trophy");
        window.CupImage.raycastTarget = false;
        window.CupView = DailyChallengeCupImageTemplate.Add(window.CupImage, Talvonar.Awards.AwardResourceType.Fullscreen);

        window.Title = Text("Title", root, 96f, DailyThemeColorKey.win_screen_title_text_color, true);
        window.Title.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -140f), new Vector2(960f, 140f));
        DailyChallengeCalendarTemplates.Localized(window.Title, "dc_cup_title");
        window.Description = Text("Description", root, 50f, DailyThemeColorKey.win_screen_description_text_color, true);
        window.Description.enableWordWrapping = true;
        window.Description.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -300f), new Vector2(900f, 180f));

        // Stands on the window's foot with its pivot at the bottom, so its top is 220 plus its
        // height above the foot. The layout measures this outer node to find the room left for the
        // group, and its CanvasGroup covers face and label together.
        RectTransform button = KitTemplates.Node("Collect", root, typeof(CanvasGroup)).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 220f), new Vector2(760f, DailyChallengeCalendarTemplates.PlayButtonHeight));
        Image face = Image("Face", button, DailyThemeColorKey.win_screen_button_image_color, "button", raycast: true);
        face.rectTransform.Stretch();
        window.ButtonCollect = face.sceneObject.Add<Button>();
        var label = Text("Label", face.rectTransform, 58f, DailyThemeColorKey.cup_screen_collect_button_text, true);
        label.rectTransform.Stretch();
        DailyChallengeCalendarTemplates.Localized(label, "dc_cup_collect");
        window.ButtonGroup = button.Get<CanvasGroup>();

        var layout = root.sceneObject.Add<DailyChallengeCupLayout>();
        layout.window = window;
        layout.button = button;
        // These shrink by scale, so their texts and children shrink along. CupPlace is in the
        // sized list instead, because its real size is what gets read.
        layout.scaled = [rays.rectTransform, flare, window.Title.rectTransform, window.Description.rectTransform];
        layout.sized = [window.CupRect];
        // Rays and flare are left out since they may run behind the button and past the top; the
        // 1400-unit rays would otherwise force the group to shrink. The bounds reach from 480
        // above the centre (trophy, 240 + 240) to 390 below it (description, 300 + 90). With the
        // layout's margin of 40, the group starts to move once the window is lower than 1300 plus
        // twice the button's height.
        layout.bounds = [window.CupRect, window.Title.rectTransform, window.Description.rectTransform];

        // The confetti falls from the top centre of the screen.
        RectTransform particles = Quillmarsh.DailyChallengeWinScreenTemplate.Box(KitTemplates.Node("Particles", root), Vector2.zero, new Vector2(1080f, 10f), 1f);
        // The colours are picked while the window is built, with "light" standing in when no theme
        // name is set.
        window.ParticlesConfetti = Quillmarsh.DailyChallengeWinScreenTemplate.Confetti(particles, Quillmarsh.WinScreenArt.ThemeColors(ThemeManager.ThemeName ?? "light"));

        // Last, so a toast lies over everything else.
        window.Content = KitTemplates.Node("Content", root).Stretch();
        window.ToastTemplate = ToastTemplates.Toast;
        return root.sceneObject;
    }
}

/*
 * Builds a minimal menu in code: a canvas scaled against a 1080 by 1920 reference, a stretched
 * background and one play button showing the stored line level.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The menu until the shell's menu screen exists: the background and one button that plays the next level.</summary>
public static class MenuStandIn
{
    public static void Build()
    {
        var canvas = new SceneObject("MenuStandIn", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster));
        var scaler = canvas.Get<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        var root = (RectTransform)canvas.transform;
        KitTemplates.Fill(KitTemplates.Stretch(KitTemplates.Node("Background", root, typeof(Image))), ThemeColors.Get("Background", UiPalette.Background));
        // The number is read once, while building, so the label does not follow later progress.
        var level = PlayerPrefsManager.GetCurrentLineLevel().ToString(CultureInfo.InvariantCulture);
        var play = KitTemplates.Button("Play", root, "Level " + level, 760f);
        // The loader makes the next line level current first, and may end in the one-word scene or
        // back in the menu instead of the game scene.
        play.Subscribe(() => SceneLoadHelper.Instance.LoadScene(Scenes.Game));
    }
}

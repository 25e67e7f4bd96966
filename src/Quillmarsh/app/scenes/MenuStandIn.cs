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
        var canvas = new GameObject("MenuStandIn", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        var root = (RectTransform)canvas.transform;
        KitTemplates.Fill(KitTemplates.Stretch(KitTemplates.Node("Background", root, typeof(Image))), ThemeColors.Get("Background", UiPalette.Background));
        var level = PlayerPrefsManager.GetCurrentLineLevel().ToString(CultureInfo.InvariantCulture);
        var play = KitTemplates.Button("Play", root, "Level " + level, 760f);
        play.Subscribe(() => SceneLoadHelper.Instance.LoadScene(Scenes.Game));
    }
}

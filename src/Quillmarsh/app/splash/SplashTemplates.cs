using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The splash window's template: the brand colour with the title on a rounded panel, the panel being the picture that settles.</summary>
public static class SplashTemplates
{
    public const string SplashTemplate = "SplashScreenView";
    public const string Title = "Quillmarsh";

    public static readonly Color Brand = new(0.09f, 0.28f, 0.30f);
    public static readonly Color Panel = new(0.97f, 0.94f, 0.86f);
    public static readonly Color Ink = new(0.12f, 0.20f, 0.22f);

    public static UiSceneSettings Settings()
    {
        var prefabs = new DevicePrefabs { Windows = [UiTemplate.Of<SplashScreenView>(SplashTemplate, Build)] };
        return new UiSceneSettings(prefabs, prefabs);
    }

    private static SceneObject Build()
    {
        var root = KitTemplates.Stretch(KitTemplates.Node("Splash", null, typeof(CanvasGroup)));
        KitTemplates.Fill(root, Brand);
        var panel = KitTemplates.Node("Picture", root, typeof(Image));
        panel.sizeDelta = new Vector2(864f, 384f);
        KitTemplates.Fill(panel, Panel);
        KitTemplates.Label(panel, Title, 150f, Ink);
        var view = root.sceneObject.Add<SplashScreenView>();
        view.backGround = panel.sceneObject;
        return root.sceneObject;
    }
}

/*
 * Builds the splash window in code and offers it as scene settings. Settings wraps Build in a
 * template, and Build layers a centred picture over a full-screen background, then hands the
 * picture to SplashScreenView for its zoom.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The splash window's template: the start picture centred on the background, the picture being what settles.</summary>
public static class SplashTemplates
{
    public const string SplashTemplate = "SplashScreenView";
    public const string Title = "Quillmarsh";
    public const string Picture = "splash";
    /// <summary>
    /// At the starting zoom of 1.3 the side is 988, which still fits the reference width of 1080.
    /// </summary>
    public const float PictureSide = 760f;
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>The light theme's background, which the desktop paints before the themes are read.</summary>
    public static readonly Color Background = new(0xFB / 255f, 0xF6 / 255f, 0xEE / 255f);

    /// <summary>
    /// Phone and tablet share one set of prefabs, so the splash looks alike on both.
    /// </summary>
    public static UiSceneSettings Settings()
    {
        var prefabs = new DevicePrefabs { Windows = [UiTemplate.Of<SplashScreenView>(SplashTemplate, Build)] };
        return new UiSceneSettings(prefabs, prefabs);
    }

    private static SceneObject Build()
    {
        var root = KitTemplates.Stretch(KitTemplates.Node("Splash", null, typeof(CanvasGroup)));
        KitTemplates.Fill(root, ThemeColors.Get("Background", Background));
        var picture = KitTemplates.Node("Picture", root, typeof(Image));
        picture.sizeDelta = new Vector2(PictureSide, PictureSide);
        var image = picture.Get<Image>()!;
        image.sprite = ThemeColors.Sprite(Picture);
        // Keeps the sprite's proportions inside the square, so a picture that is not square is not
        // distorted.
        image.preserveAspect = true;
        image.raycastTarget = false;
        var view = root.sceneObject.Add<SplashScreenView>();
        // Only the picture is scaled; giving the view the root instead would zoom the background
        // too.
        view.backGround = picture.sceneObject;
        return root.sceneObject;
    }
}

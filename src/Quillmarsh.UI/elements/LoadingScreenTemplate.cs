using Hostbridge;
using Hostbridge.UI;
using TalvUI.Wrappers;

namespace Talvonar.Ui;

/// <summary>
/// The loading screen in the visual language: the cream background, a primary ring turning in the middle and a
/// round back button at the top left, on its own canvas so it takes input only while subscribed.
/// </summary>
public static class LoadingScreenTemplate
{
    public const float LoaderSize = 144f;

    public static UiTemplate Create() => UiTemplate.Of<LoadingScreen>(LoadingScreen.TemplateName, Build);

    private static SceneObject Build()
    {
        RectTransform root = KitTemplates.Stretch(KitTemplates.Node(LoadingScreen.TemplateName, null, typeof(Canvas), typeof(CanvasRaycaster)));
        KitTemplates.Fill(root, UiPalette.Background);
        RectTransform loader = KitTemplates.Node("Loader", root, typeof(Image), typeof(LoaderRotationAnimation));
        loader.sizeDelta = new Vector2(LoaderSize, LoaderSize);
        Image ring = KitTemplates.Fill(loader, UiPalette.Primary);
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        ring.fillAmount = 0.75f;
        ring.raycastTarget = false;
        RectTransform back = KitTemplates.Node("Back", root, typeof(Image), typeof(Button));
        back.anchorMin = back.anchorMax = new Vector2(0f, 1f);
        back.pivot = new Vector2(0f, 1f);
        back.anchoredPosition = new Vector2(48f, -48f);
        back.sizeDelta = new Vector2(120f, 120f);
        KitTemplates.Fill(back, UiPalette.Well);
        KitTemplates.Label(back, "<", 80f, UiPalette.Ink);
        LoadingScreen screen = root.sceneObject.Add<LoadingScreen>();
        screen.BackButton = back.Get<Button>();
        return root.sceneObject;
    }
}

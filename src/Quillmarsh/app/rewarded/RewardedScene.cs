using Hostbridge;
using Hostbridge.UI;
using Talvonar.Rewarded;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh;

/// <summary>The additive scene "Rewarded": a canvas over every game canvas with its own windows manager and the popup.</summary>
internal static class RewardedScene
{
    public const int SortingOrder = 100;

    public static SceneDefinition Definition() => SceneDefinition.Of(RewardedManager._SceneName, Build);

    private static void Build()
    {
        var root = new SceneObject("RewardedCanvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster), typeof(WindowsManager));
        root.Get<Canvas>()!.sortingOrder = SortingOrder;
        var scaler = root.Get<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(360f, 640f);
        scaler.matchWidthOrHeight = ScreenUtils.IsTablet ? 1f : 0f;

        // The popup sizes itself when it opens, on the scene's first frame, before the canvas is first laid out.
        float scale = scaler.ScaleFor(Screen.width, Screen.height);
        ((RectTransform)root.transform).sizeDelta = new Vector2(Screen.width / scale, Screen.height / scale);
        var prefabs = new DevicePrefabs { ViewControllers = [RewardedTemplates.Popup()] };
        var context = new SceneObject("SceneContext", typeof(RewardedSceneContext)).Get<RewardedSceneContext>()!;
        context._windowsManager = root.Get<WindowsManager>();
        context._sceneSettings = new UiSceneSettings(prefabs, prefabs);
    }
}

using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>The canvas every game scene and module window layer is built on.</summary>
public static class WindowsCanvas
{
    /// <summary>A canvas at the game's reference sizes with a windows manager and the back key on it, not yet set up.</summary>
    public static SceneObject Create(string name)
    {
        var root = new SceneObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster),
            typeof(WindowsManager), typeof(CanvasScalerUtil), typeof(DefaultBackButtonListener));
        var scaler = root.Get<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = Talvonar.Utils.ScreenUtils.IsTablet ? 1f : 0f;
        var util = root.Get<CanvasScalerUtil>()!;
        util.DefaultPhoneReferenceResolution = new Vector2(1080f, 1920f);
        util.DefaultPhoneLandscapeReferenceResolution = new Vector2(1920f, 1080f);
        util.DefaultTabletReferenceResolution = new Vector2(1440f, 1920f);
        util.DefaultTabletLandscapeReferenceResolution = new Vector2(1920f, 1440f);
        util.ApplyDefaultReferenceResolution();
        return root;
    }
}

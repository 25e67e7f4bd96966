using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core;

namespace Talvonar.Utils;

/// <summary>
/// Screen shape and device class, worked out once per run; tablet and landscape checks; the safe area
/// through a replaceable source, and its scaling into a full-screen rectangle.
/// </summary>
public static class ScreenUtils
{
    public static Vector2 PhoneReferenceResolution { get; } = new(375f, 667f);

    public static Vector2 TabletReferenceResolution { get; } = new(834f, 1194f);

    /// <summary>The long side over the short side.</summary>
    public static float ScreenAspect
    {
        get
        {
            Init();
            return Run._ScreenAspect;
        }
    }

    public static float InverseScreenAspect
    {
        get
        {
            Init();
            return Run._InverseScreenAspect;
        }
    }

    public static TypeOfMobileDevice DeviceType
    {
        get
        {
            Init();
            return Run._DeviceType!.Value;
        }
    }

    public static bool IsTablet => DeviceType == TypeOfMobileDevice.Tablet;

    /// <summary>Follows the rotation; the device class does not.</summary>
    public static bool IsLandscape => Screen.width > Screen.height;

    public static int MinDimension => Math.Min(Screen.width, Screen.height);

    /// <summary>Asked of the current source on every read.</summary>
    public static Rect SafeArea => SafeAreaDetector.SafeArea();

    public static ISafeAreaDetector SafeAreaDetector
    {
        get
        {
            return Run._SafeAreaDetector ??= new SafeAreaDetectorAndroid();
        }
        set
        {
            Run._SafeAreaDetector = value;
        }
    }

    /// <summary>A source set after the class was worked out does not change it.</summary>
    public static IDeviceTypeDetector DeviceTypeDetector
    {
        get
        {
            return Run._DeviceTypeDetector ??= new DeviceTypeDetectorCommon();
        }
        set
        {
            Run._DeviceTypeDetector = value;
        }
    }

    public static Rect ScaledSafeArea(Rect rect)
    {
        Rect safe = SafeArea;
        float width = Screen.width;
        float height = Screen.height;
        return new Rect(
            safe.x * rect.width / width,
            safe.y * rect.height / height,
            safe.width * rect.width / width,
            safe.height * rect.height / height);
    }

    /// <summary>The safe area in the coordinates of a full-screen rectangle.</summary>
    public static Rect ScaledSafeArea(RectTransform fullScreen) => ScaledSafeArea(fullScreen.rect);

    public static Rect SmallestSafeArea(Rect rect) => ScaledSafeArea(rect);

    public static float GetScaleForExpandMode(CanvasScaler scaler) => GetScaleForExpandMode(scaler.referenceResolution);

    /// <summary>The canvas scale that makes a layout of the reference resolution cover the screen.</summary>
    public static float GetScaleForExpandMode(Vector2 referenceResolution)
    {
        Init();
        float referenceAspect = referenceResolution.y / referenceResolution.x;
        if (referenceAspect < 1f)
        {
            referenceAspect = 1f / referenceAspect;
        }

        return Run._ScreenAspect < referenceAspect ? Screen.height / referenceResolution.y : Screen.width / referenceResolution.x;
    }

    public static void Init()
    {
        if (Run._ScreenAspect > 0f)
        {
            return;
        }

        float aspect = (float)Screen.height / Screen.width;
        if (aspect < 1f)
        {
            aspect = 1f / aspect;
        }

        Run._ScreenAspect = aspect;
        Run._InverseScreenAspect = 1f / aspect;
        Run._DeviceType = DeviceTypeDetector.GetDeviceType(aspect);
    }

    // State of one engine run: a second engine in the process starts afresh.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public float _ScreenAspect = -1f;
        public float _InverseScreenAspect = -1f;
        public TypeOfMobileDevice? _DeviceType;
        public ISafeAreaDetector? _SafeAreaDetector;
        public IDeviceTypeDetector? _DeviceTypeDetector;
    }
}

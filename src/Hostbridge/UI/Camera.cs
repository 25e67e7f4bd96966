using Hostbridge.Rendering;
using Hostbridge.UI;

namespace Hostbridge;

/// <summary>
/// A camera looking along +z at the x-y plane, with no rotation. It maps the world to the screen
/// (pixels, origin at the bottom left) and to the viewport (0 to 1 across the screen).
/// Orthographic by default: the view is 2 × <see cref="orthographicSize"/> world units high.
/// A camera with a <see cref="targetTexture"/> draws into that texture instead of the screen: every frame
/// while it is enabled, and once on <see cref="Render"/> (also while disabled).
/// </summary>
public sealed class Camera : SceneBehaviour
{
    private float _aspect = -1f;
    private DrawList? _drawn;
    private bool _rendering;

    public bool orthographic { get; set; } = true;

    public float orthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for perspective cameras.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public float depth { get; set; }

    public Color backgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f, 0f);

    /// <summary>How the target texture is cleared before drawing; the screen is always cleared.</summary>
    public CameraClear clearFlags { get; set; } = CameraClear.Skybox;

    /// <summary>Where the camera draws; none for the screen. Its size is the camera's pixel size.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>Set when the camera draws into a texture, so its canvases and sprites are not on screen.</summary>
    internal bool HasTarget => targetTexture is { IsDestroyed: false };

    /// <summary>Width over height; the screen's unless set.</summary>
    public float aspect
    {
        get => _aspect > 0f ? _aspect : pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 1f;
        set => _aspect = value;
    }

    public void ResetAspect() => _aspect = -1f;

    public int pixelWidth => HasTarget ? targetTexture!.width : Engine.RequireCurrent().Backend.ScreenWidth;

    public int pixelHeight => HasTarget ? targetTexture!.height : Engine.RequireCurrent().Backend.ScreenHeight;

    public Rect pixelRect => new(0f, 0f, pixelWidth, pixelHeight);

    /// <summary>The first enabled camera tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            if (Engine.Current is not { } engine)
            {
                return null;
            }

            foreach (Camera c in UISystem.Of(engine).Cameras)
            {
                if (c.tag == "MainCamera")
                {
                    return c;
                }
            }

            return null;
        }
    }

    public static Camera[] allCameras => Engine.Current is { } e ? UISystem.Of(e).Cameras.ToArray() : Array.Empty<Camera>();

    /// <summary>Half the view's height in world units at a distance in front of the camera.</summary>
    internal float HalfHeightAt(float distance) =>
        orthographic ? orthographicSize : MathF.Max(distance, 1e-6f) * MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);

    /// <summary>World point to screen pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = WorldToViewportPoint(world);
        return new Vector3(v.x * pixelWidth, v.y * pixelHeight, v.z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 eye = transform.position;
        float distance = world.z - eye.z;
        float halfHeight = HalfHeightAt(distance);
        float halfWidth = halfHeight * aspect;
        return new Vector3(
            0.5f + (world.x - eye.x) / (2f * halfWidth),
            0.5f + (world.y - eye.y) / (2f * halfHeight),
            distance);
    }

    /// <summary>Screen pixels to a world point at the distance given in z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.x / Math.Max(1, pixelWidth), screen.y / Math.Max(1, pixelHeight), screen.z));

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        Vector3 eye = transform.position;
        float halfHeight = HalfHeightAt(viewport.z);
        float halfWidth = halfHeight * aspect;
        return new Vector3(
            eye.x + (viewport.x - 0.5f) * 2f * halfWidth,
            eye.y + (viewport.y - 0.5f) * 2f * halfHeight,
            eye.z + viewport.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(screen.x / Math.Max(1, pixelWidth), screen.y / Math.Max(1, pixelHeight), screen.z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.x * pixelWidth, viewport.y * pixelHeight, viewport.z);

    /// <summary>The affine map from the plane at a distance to screen pixels.</summary>
    internal Matrix2D WorldToScreenMatrix(float distance)
    {
        Vector3 eye = transform.position;
        float halfHeight = HalfHeightAt(distance);
        float perUnit = pixelHeight / (2f * halfHeight);
        float perUnitX = pixelWidth / (2f * halfHeight * aspect);
        return new Matrix2D(perUnitX, 0f, 0f, perUnit, pixelWidth * 0.5f - eye.x * perUnitX, pixelHeight * 0.5f - eye.y * perUnit);
    }

    /// <summary>
    /// Draws what the camera sees into its target texture now, with the layout brought up to date first.
    /// Without a target texture there is nothing to do: the screen is drawn every frame.
    /// </summary>
    public void Render()
    {
        if (Engine.Current is { } engine && HasTarget)
        {
            UISystem ui = UISystem.Of(engine);
            ui.UpdateLayout();
            DrawIntoTarget(ui);
        }
    }

    /// <summary>Draws the camera's canvases and the sprites it sees into its target texture, then marks it changed.</summary>
    internal void DrawIntoTarget(UISystem ui)
    {
        // A graphic that renders this camera while being drawn would clear the list under the walk.
        if (_rendering || targetTexture is not { IsDestroyed: false } target)
        {
            return;
        }

        _rendering = true;
        try
        {
            _drawn ??= new DrawList();
            _drawn.Clear();
            ui.DrawCamera(this, _drawn);
            ByteColor? clear = clearFlags is CameraClear.Skybox or CameraClear.SolidColor ? backgroundColor : null;
            target.MarkDrawn();
            FrameRasterizer.Draw(_drawn, target, clear);
        }
        finally
        {
            _rendering = false;
        }
    }

    protected override void OnEnable() => UISystem.Of(Engine.RequireCurrent()).AddCamera(this);

    protected override void OnDisable()
    {
        if (Engine.Current is { } engine)
        {
            UISystem.Of(engine).RemoveCamera(this);
        }
    }
}

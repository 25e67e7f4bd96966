using System.Collections;
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui.Utils;

/// <summary>
/// Renders a camera into a texture shown by a raw image, on request: once, for a while, or until stopped.
/// The texture follows the raw image's size times the scale factor.
/// </summary>
internal class RawImageUtils : SceneBehaviour
{
    private const int MinTextureSide = 4;

    public RawImage? RawImage { get; set; }

    public Camera? TargetCamera { get; set; }

    /// <summary>The object holding the camera, shown while rendering.</summary>
    public SceneObject? TargetCameraRoot { get; set; }

    public float TextureScaleFactor { get; set; } = 1f;

    public virtual void RenderOneFrame()
    {
        StartRender();
        StopRender();
    }

    public virtual void StartRender()
    {
        if (!Initialize())
        {
            return;
        }

        RawImage!.sceneObject.SetActive(true);
        TargetCameraRoot?.SetActive(true);
        TargetCamera!.Render();
    }

    public virtual void StopRender()
    {
        if (RawImage != null)
        {
            RawImage.sceneObject.SetActive(false);
        }

        if (TargetCameraRoot != null)
        {
            TargetCameraRoot.SetActive(false);
        }
    }

    /// <summary>Gives the camera and the raw image a texture of the scaled size; false when there is none to make.</summary>
    public virtual bool Initialize()
    {
        // An infinite factor would ask for a texture no memory holds.
        if (RawImage == null || TargetCamera == null || !(TextureScaleFactor > 0f) || float.IsInfinity(TextureScaleFactor))
        {
            return false;
        }

        Vector2 size = RawImage.rectTransform.rect.size * TextureScaleFactor;
        int width = (int)size.x;
        int height = (int)size.y;
        if (width < MinTextureSide || height < MinTextureSide)
        {
            return false;
        }

        RenderTexture? current = TargetCamera.targetTexture;
        if (current == null || current.width != width || current.height != height)
        {
            Destroy(current);
            var texture = new RenderTexture(width, height, 0);
            RawImage.texture = texture;
            TargetCamera.targetTexture = texture;
        }

        TargetCamera.clearFlags = CameraClear.SolidColor;
        Color background = TargetCamera.backgroundColor;
        TargetCamera.backgroundColor = new Color(background.r, background.g, background.b, 0f);
        return true;
    }

    public void RenderForSeconds(float seconds, bool isRealtime)
    {
        StartRender();
        StopAllRoutines();
        if (!sceneObject.activeInTree)
        {
            // No routine runs on an inactive object; stop now rather than leave the camera rendering.
            StopRender();
            return;
        }

        StartRoutine(StopRenderAfter(seconds, isRealtime));
    }

    private IEnumerator StopRenderAfter(float seconds, bool isRealtime)
    {
        yield return isRealtime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        StopRender();
    }
}

using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh;

// Board units per screen pixel, as the board's lines measure the finger.
public static class BoardScale
{
    public static float ResolutionRatio(Component boardView)
    {
        CanvasScalerUtil? scaler = boardView.GetInParent<CanvasScalerUtil>();
        if (scaler != null && Screen.width > 0 && Screen.height > 0)
        {
            Vector2 reference = ScreenUtils.IsTablet ? scaler.DefaultTabletReferenceResolution : scaler.DefaultPhoneReferenceResolution;
            return Math.Max(reference.x / Screen.width, reference.y / Screen.height);
        }
        // Without the scaler component the canvas's own scale still maps the screen, so lines keep working.
        float scale = boardView.GetInParent<Canvas>()?.rootCanvas.scaleFactor ?? 0f;
        return scale > 0f ? 1f / scale : 0f;
    }
}

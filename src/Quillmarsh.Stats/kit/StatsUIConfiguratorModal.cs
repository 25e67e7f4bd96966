/*
 * Switches a window between a centred card of fixed size and a frame that fills its parent.
 * Configure settles the form once, then applies it to the content's anchors, the three pictures,
 * the two backings and the safe-area borders. Both branches set the same properties, so it can be
 * called again when the form changes.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using Talvonar.Ui.Utils;
using Talvonar.Utils;

namespace Talvonar.Stats;

/// <summary>The window's frame: a centred card on tablets in the modal form, the whole screen otherwise.</summary>
public sealed class StatsUIConfiguratorModal : SceneBehaviour
{
    private const float _PixelPerUnitMultiplier = 3f;

    public Vector2 _modalWindowSize = new(1080f, 1500f);
    public Image? _header;
    public Image? _footer;
    public Image? _background;

    /// <summary>The full-screen form's backing; in the modal form the card alone is drawn over the dimmed game.</summary>
    public Image? _screenBackground;
    public Image? _fade;
    public Sprite? _headerImage;
    public Sprite? _footerImage;
    public Sprite? _pixelImage;
    public Sprite? _fadeImage;
    public SafeAreaBorders? _safeArea;

    public void Configure(RectTransform windowContent, bool isModal)
    {
        // A modal request counts only on a tablet; elsewhere the window still fills the screen.
        bool modal = isModal && ScreenUtils.IsTablet;
        if (modal)
        {
            windowContent.anchorMin = new Vector2(0.5f, 0.5f);
            windowContent.anchorMax = new Vector2(0.5f, 0.5f);
            // With both anchors at one point, sizeDelta is the card's actual size.
            windowContent.sizeDelta = _modalWindowSize;
        }
        else
        {
            windowContent.anchorMin = Vector2.zero;
            windowContent.anchorMax = Vector2.one;
            // With the anchors stretched, sizeDelta is the difference from the parent's size, so
            // zero fills it exactly.
            windowContent.sizeDelta = Vector2.zero;
        }

        Picture(_header, modal ? _headerImage : _pixelImage, modal);
        Picture(_footer, modal ? _footerImage : _pixelImage, modal);
        Picture(_fade, modal ? _fadeImage : _pixelImage, modal);
        _background?.sceneObject.SetActive(modal);
        _screenBackground?.sceneObject.SetActive(!modal);
        if (_safeArea is not null)
        {
            _safeArea.Top?.sceneObject.SetActive(!modal);
            _safeArea.Bottom?.sceneObject.SetActive(!modal);
        }
    }

    private static void Picture(Image? image, Sprite? sprite, bool sliced)
    {
        if (image is null)
        {
            return;
        }

        image.sprite = sprite;
        // Slicing keeps a card picture's borders undistorted at any size; the full-screen form's
        // plain picture can simply be stretched.
        image.type = sliced ? Image.Type.Sliced : Image.Type.Simple;
        image.pixelsPerUnitMultiplier = _PixelPerUnitMultiplier;
    }
}

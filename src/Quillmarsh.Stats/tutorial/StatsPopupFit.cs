using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>
/// Scales a statistics popup's card down so that it fits a window lower than the card, with a margin above
/// and below; it never grows it. Runs every frame, as the window can be resized while the popup is open.
/// </summary>
internal sealed class StatsPopupFit : SceneBehaviour
{
    public RectTransform? _card;
    public float _margin = 40f;

    protected override void LateUpdate()
    {
        if (_card is null || transform is not RectTransform fit || fit.parent is not RectTransform window || _card.rect.height <= 0f)
        {
            return;
        }

        float scale = Math.Clamp((window.rect.height - 2f * _margin) / _card.rect.height, 0.1f, 1f);
        if (MathF.Abs(fit.localScale.x - scale) > 0.0001f)
        {
            fit.localScale = new Vector3(scale, scale, 1f);
        }
    }
}

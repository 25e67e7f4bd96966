/*
 * Draws a fraction as the width of a line inside its parent's rect; palette colours are applied
 * separately by UpdateColors.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>A cup's progress: a line over a track, never narrower than its minimal width while shown.</summary>
internal sealed class ProgressBar : SceneBehaviour
{
    [StoredField]
    public RectTransform? _parent;

    [StoredField]
    public Image? _background;

    [StoredField]
    public Image? _progressLine;

    [StoredField]
    public float _minimalSize = 6f;

    public void SetProgress(float progress, bool showZero)
    {
        if (_progressLine is null || _parent is null)
        {
            return;
        }

        bool shown = progress != 0f || showZero;
        _progressLine.sceneObject.SetActive(shown);
        if (shown)
        {
            RectTransform line = _progressLine.rectTransform;
            // With a parent 100 wide and a minimum of 6, progress 0.5 gives 50, 0.02 gives 6 and
            // 1.5 is capped at 100. Zero gives 6 when showZero is set; without it the line is
            // hidden and keeps its old width.
            line.sizeDelta = new Vector2(MathF.Max(_minimalSize, MathF.Min(progress, 1f) * _parent.rect.width), line.sizeDelta.y);
        }
    }

    public void UpdateColors()
    {
        if (_background is not null)
        {
            _background.color = Palette.Get("awards_dc_progress_background");
        }

        if (_progressLine is not null)
        {
            _progressLine.color = Palette.Get("awards_dc_progress_bar");
        }
    }
}

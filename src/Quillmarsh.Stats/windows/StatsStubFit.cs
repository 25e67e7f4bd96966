using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>
/// Keeps the stub's block inside the page: a little above the middle while there is room, moved and
/// shrunk to fit in a short page such as a phone's wide window. The play button hangs below the block.
/// </summary>
internal sealed class StatsStubFit : SceneBehaviour
{
    public const float Margin = 24f;
    public const float PreferredCentre = 0.62f;

    public RectTransform? _box;
    public RectTransform? _playButton;

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (_box is null || transform is not RectTransform page)
        {
            return;
        }

        float height = page.rect.height;
        float half = _box.sizeDelta.y / 2f;
        float above = half;
        float below = half;
        if (_playButton is not null && _playButton.sceneObject.activeFlag)
        {
            below = Math.Max(below, half - _playButton.anchoredPosition.y);
        }

        float scale = Math.Clamp((height - 2f * Margin) / (above + below), 0.01f, 1f);
        float lowest = Margin + below * scale;
        float highest = height - Margin - above * scale;
        float centre = lowest <= highest ? Math.Clamp(PreferredCentre * height, lowest, highest) : height / 2f;
        _box.anchorMin = new Vector2(0.5f, 0f);
        _box.anchorMax = new Vector2(0.5f, 0f);
        _box.pivot = new Vector2(0.5f, 0.5f);
        _box.anchoredPosition = new Vector2(0f, centre);
        _box.localScale = new Vector3(scale, scale, 1f);
    }
}

/*
 * Sets the strip's width through its sizeDelta, leaving its height as it is.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>The period strip at its largest width, or inset on narrow screens.</summary>
public sealed class StatsUIConfiguratorSegmented : SceneBehaviour
{
    public RectTransform? _segmentedContainer;
    public float _segmentedIndentMin = 16f;
    public float _segmentedSizeMax = 343f;

    public void Configure(float width)
    {
        if (_segmentedContainer is null)
        {
            return;
        }

        // The delta is taken from the parent's width, which needs a horizontally stretched
        // container. Width 400 gives -57 and a strip of 343; width 360 gives -32 and a strip of
        // 328.
        float delta = width >= _segmentedSizeMax + 2f * _segmentedIndentMin ? -(width - _segmentedSizeMax) : -2f * _segmentedIndentMin;
        _segmentedContainer.sizeDelta = new Vector2(delta, _segmentedContainer.sizeDelta.y);
    }
}

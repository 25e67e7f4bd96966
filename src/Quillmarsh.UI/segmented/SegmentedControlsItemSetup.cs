/*
 * Carries the text, counter, click callback and animation settings that
 * SegmentedControlsItem.Setup reads for one segment.
 */
using Hostbridge.Tweens;

namespace Talvonar.Ui;

internal sealed class SegmentedControlsItemSetup
{
    public Action? OnClick { get; set; }

    public string Text { get; set; } = "";

    public int CounterValue { get; set; }

    public Ease SelectionEase { get; set; }

    public float SelectionDuration { get; set; }
}

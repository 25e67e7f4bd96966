/*
 * Carries one segment's state, text, badge, click callback, animation settings and colours from
 * SegmentedControlsV2Items.Build to the item's Configure.
 */
using Hostbridge.Tweens;

namespace Talvonar.Ui;

internal sealed class SegmentedControlsV2ItemSetup
{
    public bool IsOn { get; set; }

    public Action? OnClick { get; set; }

    public string Text { get; set; } = "";

    public string BadgeValue { get; set; } = "";

    public Ease SelectionEase { get; set; }

    public float SelectionDuration { get; set; }

    public SegmentedControlsColorSetup Colors { get; set; } = new();
}

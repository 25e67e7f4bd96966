using Hostbridge.Glyphmesh;

namespace Talvonar.Stats;

/// <summary>One label block under the chart: how many columns it spans, its text (may be empty) and where the text sits.</summary>
internal readonly record struct StatsVerticalParams(int Length, string Text, TextAlignment Alignment)
{
    public bool NeedRight => Alignment == TextAlignment.Left && !string.IsNullOrEmpty(Text);
}

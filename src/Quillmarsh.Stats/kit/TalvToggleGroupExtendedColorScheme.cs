using Hostbridge;

namespace Talvonar.Stats;

/// <summary>The colours of an extended chip strip: one background per chip when on, one for every chip when off.</summary>
internal sealed class TalvToggleGroupExtendedColorScheme
{
    public Color ColorDisabledBackground = StatsKitColors.ToggleDefault;
    public Color ColorDisabledText = StatsKitColors.TextSecond;
    public Color ColorEnabledText = StatsKitColors.TextInversed;
    public List<Color> ColorEnabledBackgrounds = new();
}

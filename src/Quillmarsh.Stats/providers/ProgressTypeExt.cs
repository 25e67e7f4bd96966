namespace Talvonar.Stats;

internal static class ProgressTypeExt
{
    /// <summary>Whether a badge arrow is drawn, and whether it points up.</summary>
    public static bool IsRequiredProgressArrow(this ProgressType progressType, out bool isUp)
    {
        isUp = progressType == ProgressType.up;
        return progressType is ProgressType.up or ProgressType.down;
    }
}

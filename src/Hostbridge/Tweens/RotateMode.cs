namespace Hostbridge.Tweens;

/// <summary>How a rotation tween reads its end angles.</summary>
public enum RotateMode
{
    /// <summary>The end angles, reached the short way round (at most 180 degrees per axis).</summary>
    Fast,

    /// <summary>The end angles exactly as given, turning past 360 degrees when asked.</summary>
    FastBeyond360,

    /// <summary>The end angles added to the angles at the start.</summary>
    LocalAxisAdd,
}

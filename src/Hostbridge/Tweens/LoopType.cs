namespace Hostbridge.Tweens;

/// <summary>How a tween plays its second and later loops.</summary>
public enum LoopType
{
    /// <summary>Every loop runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Loops alternate forward and back.</summary>
    Yoyo,

    /// <summary>Every loop continues from where the last one ended by the same change (tweeners only).</summary>
    Incremental,
}

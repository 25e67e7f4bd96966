namespace Quillmarsh;

/// <summary>What a press of a one-word screen's hint button came to.</summary>
public enum HintPress
{
    /// <summary>A rewarded hint is running, or a hint is already on the board.</summary>
    Ignored,

    /// <summary>No hints left: the rewarded hint is offered.</summary>
    NeedAd,

    /// <summary>A hint was shown and one hint spent.</summary>
    Shown,

    /// <summary>The hint manager had nothing to show; nothing was spent.</summary>
    NotShown,
}

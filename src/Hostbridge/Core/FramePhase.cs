namespace Hostbridge;

/// <summary>The points of a frame, in the order the loop runs them.</summary>
public enum FramePhase
{
    Idle,
    Input,
    FixedStep,
    Update,
    Tweens,
    LateUpdate,
    Layout,
    Render,
    EndOfFrame,
}

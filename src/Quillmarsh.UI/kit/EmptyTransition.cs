using Hostbridge;
using Talvonar.Ui;

namespace TalvUI.Animations;

/// <summary>A window change that completes at once and moves nothing.</summary>
public sealed class EmptyTransition : IWindowTransition
{
    public void Transition(SceneObject oldWindow, SceneObject newWindow, Action onComplete) => onComplete();
}

using Hostbridge;

namespace Talvonar.Ui;

/// <summary>Animates one window change between two shown windows; calls <c>onComplete</c> exactly once.</summary>
public interface IWindowTransition
{
    void Transition(SceneObject oldWindow, SceneObject newWindow, Action onComplete);
}

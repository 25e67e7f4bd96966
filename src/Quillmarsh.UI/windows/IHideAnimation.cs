namespace Talvonar.Ui;

/// <summary>Animates, then runs <c>hideLogic</c> and then <c>onComplete</c>.</summary>
public interface IHideAnimation
{
    void PlayHide(Action hideLogic, Action? onComplete);
}

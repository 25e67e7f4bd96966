namespace Talvonar.Ui;

/// <summary>Runs <c>showLogic</c> when it starts and calls <c>onComplete</c> once when it has finished.</summary>
public interface IShowAnimation
{
    void PlayShow(Action showLogic, Action? onComplete);
}

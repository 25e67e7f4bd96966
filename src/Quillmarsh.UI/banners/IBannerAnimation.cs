namespace Talvonar.Ui;

/// <summary>How a banner appears and goes; a new call ends the running one first.</summary>
public interface IBannerAnimation
{
    void Show(bool animated, Action? callback);

    void Hide(bool animated, Action? callback);

    void DoFinalize();
}

using Talvonar.Ui.Utils;
using Talvonar.Utils;

namespace Talvonar.Ui;

public interface IWindowView
{
    TalvUiMultiTouch MultiTouch { get; }

    bool IsStatusBar { get; }

    StatusBarStyle StatusBar { get; }

    bool IsOneOff { get; }

    SafeAreaBase? SafeArea { get; }

    /// <summary>The orientations this view template serves.</summary>
    TalvScreenOrientation Orientation { get; set; }

    void Init();

    void Show(bool playAnimation, Action? onComplete = null);

    void Hide(bool playAnimation, Action? onComplete = null);

    void Subscribe();

    void Unsubscribe();

    void SetFinalizeCallback(Action? callback);

    void Unload();
}

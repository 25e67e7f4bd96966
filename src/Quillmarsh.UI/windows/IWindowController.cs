using Hostbridge;
using Talvonar.Localization;
using Talvonar.Ui.Utils;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>The only face of a window that the windows manager and the navigation stack use.</summary>
public interface IWindowController
{
    TalvUiMultiTouch MultiTouch { get; }

    bool IsStatusBar { get; }

    StatusBarStyle StatusBar { get; }

    bool IsSubscribed { get; }

    bool IsShown { get; }

    bool IsOneOff { get; }

    SafeAreaBase? SafeArea { get; }

    IWindowTransition? DefaultOpenTransaction { get; set; }

    IWindowTransition? DefaultCloseTransaction { get; set; }

    /// <summary>The type whose template the manager looks up.</summary>
    Type ViewType { get; }

    void Init(IWindowsManager manager, IWindowView? view, ILocalizationListener? localization);

    SceneObject? GetView();

    string ScreenId { get; }

    void Subscribe();

    void Unsubscribe();

    void Show(bool playAnimation, Action? onComplete = null);

    void Hide(bool beforePopup, bool playAnimation, Action? onComplete = null);

    void Unload();
}

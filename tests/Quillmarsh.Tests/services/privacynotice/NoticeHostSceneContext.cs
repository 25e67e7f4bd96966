using Talvonar.Ui;

namespace Quillmarsh.Tests.Services.PrivacyNotice;

/// <summary>A scene whose first window is the notice's host.</summary>
public sealed class NoticeHostSceneContext : LevelSceneContext
{
    protected override void OpenFirstWindow(IWindowsManager windows)
    {
        windows.AddUiSceneSettings(new UiSceneSettings(new DevicePrefabs { ViewControllers = [NoticeHostWindow.Template()] }));
        windows.Open<NoticeHostWindow>();
    }
}

using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.Rewarded;

/// <summary>The context of the additive scene "Rewarded": its own windows manager, which opens the popup on the first frame.</summary>
public sealed class RewardedSceneContext : SceneContext
{
    public WindowsManager? _windowsManager;
    public UiSceneSettings? _sceneSettings;

    // The template sets the fields after the context registers, so the windows manager is bound on the first frame.
    protected override void InitContainer()
    {
    }

    protected override void Start()
    {
        base.Start();
        if (_windowsManager is null || _sceneSettings is null)
        {
            return;
        }

        Bind<IWindowsManager>(_windowsManager);
        _windowsManager.Initialize(_sceneSettings, new DeviceTypeProvider(), RewardedManagerContext.Optional<ILocalizationListener>());
        _windowsManager.Open<RewardedPopupVc>(true);
    }
}

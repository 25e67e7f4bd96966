using Hostbridge;
using Quillmarsh;

namespace Talvonar.Ui;

/// <summary>Applies a device-specific asset when it wakes and again on every orientation change the manager reports.</summary>
public abstract class DeviceSpecificComponent : SceneBehaviour
{
    protected IWindowsManager? _manager;

    protected override void Awake()
    {
        SetupWindowManager();
        if (_manager is not null)
        {
            _manager.OrientationChanged += OnOrientationChanged;
        }

        OnAwake();
    }

    protected override void OnDestroy()
    {
        if (_manager is not null)
        {
            _manager.OrientationChanged -= OnOrientationChanged;
        }
    }

    protected virtual void OnAwake()
    {
    }

    /// <summary>Without a project context (a preview scene) the values are applied once and never follow rotations.</summary>
    protected virtual void SetupWindowManager() =>
        _manager = ProjectServices.Optional<IWindowsManager>();

    protected virtual void OnOrientationChanged(TalvScreenOrientation orientation)
    {
    }
}

using Hostbridge;
using Talvonar.Core;
using Talvonar.Ui;

namespace DailyChallenge.UI.Utils;

/// <summary>A device-dependent value that is applied again after every turn of the screen.</summary>
public abstract class TurnAppliedBehaviour : SceneBehaviour
{
    private WindowsManager? _manager;

    /// <summary>Starts listening to the module's turns of the screen, once.</summary>
    protected void ListenForTurns()
    {
        if (_manager is null && DailyChallengeContext.Optional<WindowsManager>() is { } manager)
        {
            _manager = manager;
            _manager.OrientationChanged += OnOrientationChanged;
        }
    }

    protected abstract void ApplyValue();

    protected override void OnDestroy()
    {
        if (_manager is not null)
        {
            _manager.OrientationChanged -= OnOrientationChanged;
        }
    }

    private void OnOrientationChanged(TalvScreenOrientation orientation) => ApplyValue();
}

using System.Collections;
using Hostbridge;

namespace Talvonar.Tournaments.UI;

/// <summary>What every tournaments popup does alike: the host's click sound and close actions a frame after hiding.</summary>
internal static class PopUpActions
{
    public static void ClickSound(TournamentsController? controller) => controller?.Data?.SoundsAdapter?.SoundRequested(TournamnetsSoundPlacement.click);

    /// <summary>
    /// Runs the action one frame later on the module's routine runner. Without a running runner it runs at once:
    /// a close action that never ran would leave the finished tournament waiting for ever.
    /// </summary>
    public static void NextFrame(TournamentsController? controller, Action? action)
    {
        if (action is null)
        {
            return;
        }

        if (controller?.Data?.RoutineHost is { } host && host && host.isActiveAndEnabled)
        {
            host.StartRoutine(AfterOneFrame(action));
        }
        else
        {
            action();
        }
    }

    private static IEnumerator AfterOneFrame(Action action)
    {
        yield return null;
        action();
    }
}

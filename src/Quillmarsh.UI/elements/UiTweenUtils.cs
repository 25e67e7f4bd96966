using Hostbridge.Tweens;

namespace Talvonar.Ui;

public static class UiTweenUtils
{
    /// <summary>Stops a tween that exists and is active, completing it when asked.</summary>
    public static void SafeKill(Tween? tween, bool complete = false)
    {
        if (tween is not null && tween.IsActive())
        {
            tween.Kill(complete);
        }
    }
}

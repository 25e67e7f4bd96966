using Hostbridge;

namespace Quillmarsh.Platform;

/// <summary>Looks for due notifications once a second while the game runs.</summary>
internal sealed class DesktopNotificationTicker : SceneBehaviour
{
    private const float Interval = 1f;

    private float _next;

    public DesktopNotificationCenter? Center { get; set; }

    protected override void Update()
    {
        if (Time.unscaledTime < _next)
        {
            return;
        }

        _next = Time.unscaledTime + Interval;
        Center?.ShowDue();
    }
}

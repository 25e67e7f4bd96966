using Talvonar.Backend;

namespace Talvonar.Qoms;

/// <summary>
/// The content-delivery service's link: base address (ending in "/api/v2/"), time-out (0 or less means
/// none), the delays between host-list attempts and silent retries, and the download watchers' times.
/// </summary>
public sealed class QomsServerLink : BaseServerLink
{
    public const string ModuleNameConst = "Qoms";

    private string _link;
    private int _timeout;
    private List<int> _requestDelays = [30, 60, 120, 240, 300];
    private float _requestStartedTimeOutSeconds = 5f;
    private float _requestDoesntProgressTimeOutSeconds = 10f;

    public QomsServerLink(string link) => _link = link;

    public override string ModuleName => ModuleNameConst;

    public override string GetLink() => _link;

    public override int GetTimeout() => _timeout;

    public override List<int>? GetRequestDelays() => _requestDelays;

    public void SetLink(string link) => _link = link;

    public void SetTimeout(int timeout) => _timeout = timeout;

    /// <summary>Replaces the delay list; an empty list keeps the old one, since every wait needs an entry.</summary>
    public void SetRequestDelays(List<int> delays)
    {
        if (delays.Count > 0)
        {
            _requestDelays = delays;
        }
    }

    public float GetRequestStartedTimeOutSeconds() => _requestStartedTimeOutSeconds;

    public void SetRequestStartedTimeOutSeconds(float seconds) => _requestStartedTimeOutSeconds = seconds;

    public float GetRequestDoesntProgressTimeOutSeconds() => _requestDoesntProgressTimeOutSeconds;

    public void SetRequestDoesntProgressTimeOutSeconds(float seconds) => _requestDoesntProgressTimeOutSeconds = seconds;
}

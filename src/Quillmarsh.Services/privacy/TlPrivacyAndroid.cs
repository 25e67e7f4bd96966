/*
 * Talks to the consent plugin in both directions. Questions and clicks go out as static calls on
 * the consent module, each named by a Methods member, while pending changes come back as
 * dispatcher messages that OnMessage filters and passes to the callback. Those messages are only
 * listened for once OnInitialize has run.
 */
using Talvonar.Core;

namespace Talvonar.Wrappers;

/// <summary>The privacy notice through the consent plugin.</summary>
internal sealed class TlPrivacyAndroid : TlInitializeBase, ITlPrivacyImplementation
{
    private const string LogTag = "[privacy]";
    private const string PendingChangeMessage = "TlPrivacyPendingChange";

    private readonly Action<TlPrivacyState> _pendingCallback;

    public TlPrivacyAndroid(Action<TlPrivacyState> pendingCallback) => _pendingCallback = pendingCallback;

    public enum Methods
    {
        SubscribeOnTlPrivacyChange = 0,
        IsTlPrivacyNeedToShow = 1,
        TlPrivacySeeMore = 2,
        TlPrivacySkip = 3,
        TlPrivacyAccept = 4,
        TlPrivacyImpression = 5,
    }

    /// <summary>
    /// The plugin's number must go through ToState and not a cast, because the two numberings
    /// differ: the plugin's 0 is Notification and its 1 is Popup, while in the enum 0 is None and 1
    /// is Notification.
    /// </summary>
    public TlPrivacyState IsTlPrivacyNeedToShow() =>
        TlPrivacyPendingChange.ToState(AndroidInvoker.CallStatic<int>(AndroidModule.Consent, Methods.IsTlPrivacyNeedToShow, LogTag));

    public void SeeMoreClick() => AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.TlPrivacySeeMore, LogTag);

    public void SkipClick() => AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.TlPrivacySkip, LogTag);

    public void AcceptClick() => AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.TlPrivacyAccept, LogTag);

    public void Impression() => AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.TlPrivacyImpression, LogTag);

    protected override void OnInitialize()
    {
        // The listener is registered before the plugin is asked to subscribe, so a change sent
        // straight away is not missed.
        TalvDispatcher.RegisterListener(OnMessage);
        AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.SubscribeOnTlPrivacyChange, LogTag);
        SetInitialized();
    }

    // Data that is no record at all is dropped rather than read as "show a notification".
    private void OnMessage(string message, string data)
    {
        if (message == PendingChangeMessage && MessageRecord.TryRead(data, out TlPrivacyPendingChange change))
        {
            _pendingCallback(TlPrivacyPendingChange.ToState(change.needToShow));
        }
    }
}

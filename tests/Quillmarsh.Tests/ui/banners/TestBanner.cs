/*
 * Gives tests a concrete BaseBanner. Set reaches the protected SetBannerState directly, while Show
 * goes through UpdateBannerState, which asks for Wanted.
 */
using Talvonar.Ui;

namespace Quillmarsh.Tests.Ui.Banners;

/// <summary>A banner that writes its hooks to a log and lets the test choose its state.</summary>
internal sealed class TestBanner : BaseBanner<BannerCardView>
{
    public List<string> Log { get; } = [];

    public BannerState Wanted { get; set; } = BannerState.Active;

    /// <summary>
    /// A null callback is passed on as null, so the base class is also exercised without one.
    /// </summary>
    public void Set(BannerState state, bool animated, string? callback = null) =>
        SetBannerState(state, animated, callback is null ? null : () => Log.Add(callback));

    protected override void OnStateUpdated() => Log.Add("updated " + State);

    protected override void OnInitialize() => Log.Add("initialize");

    protected override void OnBecomeVisible() => Log.Add("visible");

    protected override void OnSubscribe() => Log.Add("subscribe");

    protected override void OnUnsubscribe() => Log.Add("unsubscribe");

    protected override void OnFocused() => Log.Add("focused");

    /// <summary>
    /// Wanted is read again when the callback runs, so changing it during an animation changes the
    /// logged name.
    /// </summary>
    protected override void UpdateBannerState() => SetBannerState(Wanted, true, () => Log.Add("shown " + Wanted));
}

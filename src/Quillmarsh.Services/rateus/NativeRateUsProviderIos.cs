using Hostbridge;
using Talvonar.Wrappers;

namespace Talvonar.RateUs;

/// <summary>The rate prompt's native side on platforms without the maker's Android class: shown while the internet is reachable.</summary>
internal sealed class NativeRateUsProviderIos : INativeRateUsProvider
{
    private readonly ITalvUtils _utils;

    public NativeRateUsProviderIos(ITalvUtils utils) => _utils = utils;

    public TimeSpan GetLastAnrDateTime() => NativeRateUsProviderAndroid.Since(_utils.SecondsFromLastAnr());

    public TimeSpan GetLastCrashDateTime() => NativeRateUsProviderAndroid.Since(_utils.SecondsFromLastCrash());

    public bool ShowRateDialog(int delayMilliseconds) => Application.reachability != Reachability.NotReachable;

    public bool OpenAppInPlayStore() => Application.reachability != Reachability.NotReachable;
}

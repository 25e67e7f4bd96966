using Hostbridge;
using Hostbridge.Java;
using Talvonar.Wrappers;

namespace Talvonar.RateUs;

/// <summary>The platform's review dialog and store page through the maker's Android rate class.</summary>
internal sealed class NativeRateUsProviderAndroid : INativeRateUsProvider
{
    public const string HelperClass = "com.talvonar.hostbridge.RateUsHelper";

    private readonly ITalvUtils _utils;

    public NativeRateUsProviderAndroid(ITalvUtils utils) => _utils = utils;

    public TimeSpan GetLastAnrDateTime() => Since(_utils.SecondsFromLastAnr());

    public TimeSpan GetLastCrashDateTime() => Since(_utils.SecondsFromLastCrash());

    public bool ShowRateDialog(int delayMilliseconds)
    {
        if (Application.reachability == Reachability.NotReachable)
        {
            return false;
        }

        using var helper = new JavaClass(HelperClass);
        helper.CallStatic("ShowRateUsDialog");
        return true;
    }

    public bool OpenAppInPlayStore()
    {
        using var helper = new JavaClass(HelperClass);
        helper.CallStatic("OpenAppInPlayStore", Application.identifier);
        return true;
    }

    /// <summary>The seconds the device utilities give as a duration; their -1 (none) is zero.</summary>
    internal static TimeSpan Since(long seconds) => seconds == -1 ? TimeSpan.Zero : TimeSpan.FromSeconds(seconds);
}

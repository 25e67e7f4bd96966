using Talvonar.Wrappers;

namespace Talvonar.RateUs;

/// <summary>The rate prompt's native side for tests and tools: the device utilities' own rate dialog.</summary>
internal sealed class NativeRateUsProviderMock : INativeRateUsProvider
{
    private readonly ITalvUtils _utils;

    public NativeRateUsProviderMock(ITalvUtils utils) => _utils = utils;

    public TimeSpan GetLastAnrDateTime() => NativeRateUsProviderAndroid.Since(_utils.SecondsFromLastAnr());

    public TimeSpan GetLastCrashDateTime() => NativeRateUsProviderAndroid.Since(_utils.SecondsFromLastCrash());

    public bool ShowRateDialog(int delayMilliseconds) => _utils.ShowRateDialog(delayMilliseconds);

    public bool OpenAppInPlayStore() => true;
}

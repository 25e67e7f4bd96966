using Talvonar.RateUs;

namespace Quillmarsh.Tests.Services.RateUs;

/// <summary>A platform side whose crash and ANR times a test sets.</summary>
internal sealed class ScriptedNativeRate : INativeRateUsProvider
{
    public TimeSpan SinceAnr { get; set; }

    public TimeSpan SinceCrash { get; set; }

    public TimeSpan GetLastAnrDateTime() => SinceAnr;

    public TimeSpan GetLastCrashDateTime() => SinceCrash;

    public bool ShowRateDialog(int delayMilliseconds) => true;

    public bool OpenAppInPlayStore() => true;
}

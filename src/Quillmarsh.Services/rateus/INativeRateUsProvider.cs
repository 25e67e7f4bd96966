namespace Talvonar.RateUs;

/// <summary>The platform's side of the rate prompt.</summary>
internal interface INativeRateUsProvider
{
    /// <summary>The time since the last ANR; zero when there was none.</summary>
    TimeSpan GetLastAnrDateTime();

    /// <summary>The time since the last crash; zero when there was none.</summary>
    TimeSpan GetLastCrashDateTime();

    bool ShowRateDialog(int delayMilliseconds);

    bool OpenAppInPlayStore();
}

namespace Talvonar.RateUs;

/// <summary>Counters carried over from an earlier rate prompt.</summary>
internal sealed class RateUsMigrationData
{
    public int SuccessCounter { get; set; }

    public int ActualImpressionIndex { get; set; }

    public int LastShowSuccess { get; set; }

    public RateUsLogicController.FailedCounter? FailedCounter { get; set; }

    /// <summary>The last showing, in the packed date-time form of "rate_time".</summary>
    public long TimeAfterShowingRate { get; set; }

    public bool AlreadyRated { get; set; }
}

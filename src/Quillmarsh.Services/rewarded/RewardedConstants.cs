namespace Talvonar.Rewarded;

internal static class RewardedConstants
{
    /// <summary>Remote configuration: 1 makes the no-ads popup try an ad as soon as it shows.</summary>
    public const string ImmediateShowAttemptKey = "immediate_cash_attempt";
    public const int ImmediateShowAttemptDefault = 0;
}

using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>An alert of the module, with the reason the no-content analytics report.</summary>
public sealed class DailyChallengeTalvPopupData : TalvPopupData
{
    public DailyChallengeTalvPopupData(
        string titleKey, string textKey, string screenId, TalvPopupButtonData button1Data, TalvPopupButtonData? button2Data, DailyChallengeAnalytics.PopupReason reason)
        : base(titleKey, textKey, screenId, button1Data, button2Data)
    {
        Reason = reason;
    }

    public DailyChallengeAnalytics.PopupReason Reason { get; }
}

namespace Talvonar.Rewarded;

/// <summary>States of a reward request; FinallyDone or Error always ends one.</summary>
public enum RewardedState
{
    SceneLoaded = 0,
    PopupShown = 1,
    ShownAd = 2,
    CompletedAd = 3,
    ClosedAd = 4,
    ClosedPopup = 5,
    SceneUnloaded = 6,
    FinallyDone = 7,
    Error = 8,
}

/*
 * Gives the reward popup one set of steps to drive on a page: setup, start animation, claim
 * animation and clean-up before a page change. Initialize has to come first, because the reward
 * properties and UpdateMultipliedState read Data without a null check. An override of an animation
 * step must call onFinish itself.
 */
using Hostbridge;
using Hostbridge.UI;

namespace TodaysGoals.Ui;

/// <summary>A page of the reward popup; a page without animations finishes its steps at once.</summary>
internal abstract class TodaysGoalsRewardPageBase : SceneBehaviour
{
    public TodaysGoalsRewardPopupPageData? Data { get; private set; }

    public RectTransform Rect => (RectTransform)transform;

    public InGameRewardItem RewardItem => Data!.RewardItem;

    public bool CanBeMultipliedByProject => Data!.CanBeMultipliedByProject;

    public bool CanBeMultiplied => CanBeMultipliedByProject && RewardItem.IsMultiplied;

    public void Initialize(TodaysGoalsRewardPopupPageData data)
    {
        Data = data;
        OnInit();
    }

    public void UpdateMultipliedState(bool wasAllMultiplied, bool wasMultiplied)
    {
        // Both flags are stored before the update, since overrides work out the count from them.
        Data!.WasAllMultiplied = wasAllMultiplied;
        Data.WasMultiplied = wasMultiplied;
        UpdateCountWithMultipliers();
    }

    public virtual void OnInit()
    {
    }

    public virtual void PlayStartAnimation(Action onFinish) => onFinish();

    public virtual void PlayClaimAnimation(Action onFinish) => onFinish();

    public virtual void BeforePageChanging()
    {
    }

    public virtual void UpdateCountWithMultipliers()
    {
    }
}

/*
 * Hands each kind of popup content its item and manager, has it fill its UI, and exposes the
 * height from which the panel is laid out.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Rewarded;

/// <summary>The popup's content between title and buttons; its height sets the panel's.</summary>
public abstract class RewardedPopupContentBase : SceneBehaviour
{
    protected RewardedItem? _rewardedItem;
    protected RewardedManager? _rewardedManager;

    public RectTransform? Rt { get; private set; }

    public virtual void Setup(RewardedItem item, RewardedManager manager)
    {
        // Rt must be set before ConfigureUi, because SetRtHeight does nothing while it is null.
        Rt = (RectTransform)transform;
        _rewardedItem = item;
        _rewardedManager = manager;
        ConfigureUi();
    }

    public abstract void ConfigureUi();

    public abstract float GetHeight();

    public virtual void SetRtHeight(float height)
    {
        if (Rt is not null)
        {
            // A zero x keeps the width equal to the span of the anchors.
            Rt.sizeDelta = new Vector2(0f, height);
        }
    }
}

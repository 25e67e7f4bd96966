using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Tournaments;

/// <summary>Base of a host's avatar view in a leaderboard row; the base shows nothing.</summary>
public class PlayerAvatarView : UIElement
{
    public virtual RectTransform Rect => (RectTransform)transform;

    public virtual void SetAvatar(Sprite? picture)
    {
    }

    public virtual void Init(int stage)
    {
    }
}

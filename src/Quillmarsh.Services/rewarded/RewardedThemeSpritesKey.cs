namespace Talvonar.Rewarded;

/// <summary>Theme pictures of the rewarded popup.</summary>
public enum RewardedThemeSpritesKey
{
    rw_popup_bg = 0,
}

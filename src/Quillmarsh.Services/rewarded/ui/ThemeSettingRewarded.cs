using Talvonar.Themes;

namespace Talvonar.Rewarded;

/// <summary>The rewarded popup's section of a theme.</summary>
internal sealed class ThemeSettingRewarded : ThemeSettingBase<RewardedThemeColorsKey, RewardedThemeSpritesKey>
{
    public override string SettingName => "Rewarded";
}

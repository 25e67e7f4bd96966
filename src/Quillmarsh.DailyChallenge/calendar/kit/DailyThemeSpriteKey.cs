namespace DailyChallenge;

/// <summary>The daily challenge's theme pictures; each is looked up in the theme by its name.</summary>
internal enum DailyThemeSpriteKey
{
    calendar_cup_back_sprite = 0,
    cup_screen_inactive_star = 1,
    cup_screen_active_star = 2,
    calendar_month_back_sprite = 3,
}

namespace TodaysGoals.Ui;

/// <summary>The today's-goals views take no pictures from the theme.</summary>
internal enum TgThemeSpritesKey
{
}

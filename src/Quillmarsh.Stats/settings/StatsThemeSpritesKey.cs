namespace Talvonar.Stats;

/// <summary>The sprite keys of the statistics theme setting; the game's themes give none.</summary>
internal enum StatsThemeSpritesKey
{
}

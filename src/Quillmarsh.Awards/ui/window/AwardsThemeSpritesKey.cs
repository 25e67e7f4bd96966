namespace Talvonar.Awards.UI;

/// <summary>The awards views take no pictures from the theme.</summary>
internal enum AwardsThemeSpritesKey
{
}

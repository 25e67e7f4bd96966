namespace Talvonar.RateUs;

/// <summary>Theme pictures of the rate window: none.</summary>
internal enum RateThemeSpritesKey
{
}

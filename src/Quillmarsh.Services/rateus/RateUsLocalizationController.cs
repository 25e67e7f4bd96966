using Talvonar.Localization;

namespace Talvonar.RateUs;

/// <summary>The rate window's own localisation controller; unlike the game's it never becomes the shared instance.</summary>
internal sealed class RateUsLocalizationController(ILocalizationFileProvider provider) : LocalizationControllerBase(provider)
{
}

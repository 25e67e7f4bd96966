using Talvonar.Localization;

namespace Quillmarsh;

/// <summary>The game's listener of the text language, kept for the whole run; the modules ask it for the language code.</summary>
internal sealed class LocalizationListenerQz(ILocalizationController localization) : LocalizationListener(localization)
{
}

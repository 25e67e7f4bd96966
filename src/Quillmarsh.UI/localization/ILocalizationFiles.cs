/*
 * Carries the language files together with two settings held once for the whole list.
 */
namespace Talvonar.Localization;

public interface ILocalizationFiles
{
    List<ILocalizationFile> Files { get; }

    bool UseHindu { get; }

    bool UseHijriCalendar { get; }
}

/*
 * Holds a ready-made list and its two flags; Files returns the same list on each read.
 */
namespace Talvonar.Localization;

internal class SimpleLocalizationFiles(bool useHindu, bool useHijriCalendar, List<ILocalizationFile> files) : ILocalizationFiles
{
    public List<ILocalizationFile> Files { get; } = files;

    public bool UseHindu { get; } = useHindu;

    public bool UseHijriCalendar { get; } = useHijriCalendar;
}

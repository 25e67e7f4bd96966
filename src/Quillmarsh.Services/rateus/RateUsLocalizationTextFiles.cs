using Talvonar.Localization;

namespace Talvonar.RateUs;

/// <summary>The rate window's language files and digit and calendar flags, as its downloaded table gives them.</summary>
internal sealed class RateUsLocalizationTextFiles(List<ILocalizationFile> files, bool useHindu, bool useHijriCalendar) : ILocalizationFiles
{
    public List<ILocalizationFile> Files { get; } = files;

    public bool UseHindu { get; } = useHindu;

    public bool UseHijriCalendar { get; } = useHijriCalendar;
}

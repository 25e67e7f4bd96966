namespace Talvonar.Localization;

/// <summary>The game's list of language files, with the flags of the whole list.</summary>
public class LocalizationTmpFiles : ILocalizationFiles
{
    public bool UseHindu { get; set; }

    public bool UseHijriCalendar { get; set; }

    public List<LocalizationTextTmpFile> FilesList { get; set; } = [];

    public List<ILocalizationFile> Files => new(FilesList);
}

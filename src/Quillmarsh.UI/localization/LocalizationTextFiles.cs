namespace Talvonar.Localization;

/// <summary>The older list of language files, as module packages ship it.</summary>
public class LocalizationTextFiles : ILocalizationFiles
{
    public bool UseHindu { get; set; }

    public bool UseHijriCalendar { get; set; }

    public List<LocalizationTextFile> FilesList { get; set; } = [];

    public List<ILocalizationFile> Files => new(FilesList);
}

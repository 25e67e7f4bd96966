namespace Talvonar.Localization;

/// <summary>Chooses the language file that serves a device language best.</summary>
public class LocalizationFileSelector
{
    private const int Places = 5;

    public ILocalizationFile? SelectPreferredFile(LocalizationLanguage deviceLanguage, List<ILocalizationFile> files) =>
        SelectPreferredFiles(deviceLanguage, files).FirstOrDefault(file => file is not null);

    /// <summary>
    /// The last file in list order for each kind of match, best kind first: exact, code and script,
    /// code and country, code alone on a generic file, code.
    /// </summary>
    public ILocalizationFile?[] SelectPreferredFiles(LocalizationLanguage deviceLanguage, List<ILocalizationFile> files)
    {
        var places = new ILocalizationFile?[Places];
        deviceLanguage.FixValues();
        foreach (ILocalizationFile file in files)
        {
            foreach (LocalizationLanguage language in file.Languages)
            {
                int place = Place(language, deviceLanguage);
                if (place >= 0)
                {
                    places[place] = file;
                }
            }
        }

        return places;
    }

    private static int Place(LocalizationLanguage language, LocalizationLanguage device)
    {
        if (language.Equals(device))
        {
            return 0;
        }

        if (language.IsMatchCodeAndScript(device))
        {
            return 1;
        }

        if (language.IsMatchCodeAndCountry(device))
        {
            return 2;
        }

        if (language.IsMatchOnlyOneCode(device))
        {
            return 3;
        }

        return language.IsMatchCode(device) ? 4 : -1;
    }
}

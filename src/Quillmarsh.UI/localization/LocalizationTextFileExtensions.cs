/*
 * Turns a file's JSON text into a table with a lookup map for the provider base, which passes over
 * a file when the result is null.
 */
using Newtonsoft.Json;

namespace Talvonar.Localization;

internal static class LocalizationTextFileExtensions
{
    /// <summary>The table of a file, or null when it has none or it is not a valid table (a key twice included).</summary>
    public static LocalizationData<string>? CreateData(this ILocalizationTextFile file)
    {
        try
        {
            string? text = file.File?.text;
            LocalizationData<string>? data = text is null ? null : JsonConvert.DeserializeObject<LocalizationData<string>>(text);
            if (data?.LocalizationList is null)
            {
                return null;
            }

            // An empty list gives an empty table, not null. The flags are taken from the file
            // record because the JSON mapping ignores them.
            data.LocalizationDictionary = new Dictionary<string, string>(data.LocalizationList.Count, StringComparer.Ordinal);
            data.IsArabic = file.IsArabic;
            data.IsDefault = file.IsDefault;
            foreach (LocalizationItem<string> item in data.LocalizationList)
            {
                // A null entry or a null key also rejects the whole table, while a null value
                // becomes empty text.
                if (item?.Key is null || !data.LocalizationDictionary.TryAdd(item.Key, item.Value ?? string.Empty))
                {
                    return null;
                }
            }

            return data;
        }
        catch (JsonException)
        {
            // Malformed JSON ends here, and so does a missing LocalizationList, since
            // Required.Always makes the parser throw.
            return null;
        }
    }
}

/*
 * Reads the JSON list of month packs from the content folder into a private shape, then turns it
 * into the module's settings object. The daily challenge settings take Load as a delegate, so a
 * failure comes back as null instead of an exception.
 */
using DailyChallenge;
using Hostbridge;
using Newtonsoft.Json;

namespace Project;

/// <summary>The list of the month packs shipped in the content folder; none when it is missing or unreadable.</summary>
internal static class ShippedDailyChallengePacks
{
    public const string ListFile = "DailyChallenge/LocalContent.json";

    public static DailyChallengeLocalContentSettings? Load()
    {
        string path = Path.Combine(DataPaths.Content, ListFile);
        try
        {
            var list = JsonConvert.DeserializeObject<ShippedList>(File.ReadAllText(path));
            // An empty file or a bare JSON null gives null here with no warning logged; a list
            // without Content still gives settings, with zero packs.
            return list is null ? null : new DailyChallengeLocalContentSettings(list.IsRepeatable, list.Content ?? []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning("[dailychallenge] No shipped month packs: " + e.Message);
            return null;
        }
    }

    private sealed class ShippedList
    {
        /// <summary>
        /// Stays false when the JSON leaves it out.
        /// </summary>
        public bool IsRepeatable { get; init; }

        public DailyChallengeContent[]? Content { get; init; }
    }
}

using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Quillmarsh.Desktop;

/// <summary>
/// Works out, on a worker while the window opens, the JSON contracts of the stored and shipped records the
/// start-up reads and writes on the main thread before a level's board shows, and of every type their members
/// hold. Only the contracts are made (by reflection): no record is made or read here, so nothing of the game
/// runs, and a name that no longer finds its type is just not worked out ahead.
/// </summary>
public static class StartUpContracts
{
    /// <summary>The records the main thread meets first, in the order it meets them.</summary>
    public static readonly string[] RecordNames =
    [
        "Quillmarsh.LocalizationAssets+FileList",
        "DailyChallenge.Data.DailyChallengeCommonData",
        "DailyChallenge.DailyChallengeResourceManager+ResourceManagerData",
        "Quillmarsh.FontAssets+SetList",
        "Talvonar.Localization.TmpFontFileRecord+FontSet",
        "Talvonar.RateUs.RateUsLogicController+FailedCounter",
        "Talvonar.Stats.StatsCache",
        "TodaysGoals.Model.TodaysGoalsData",
        "Project.ShippedDailyChallengePacks+ShippedList",
        "TodaysGoals.Backend.CdnResponse",
        "TodaysGoals.ResourceManagerData",
        "TodaysGoals.Backend.TodaysGoalsBackendBalanceModel",
        "Talvonar.ResourceManagers.CacheManagerData",
        "Talvonar.Qoms.CoordResponseModel",
        "Quillmarsh.UserProfileData",
        "Talvonar.Stats.ServerEventGameStart",
        "Talvonar.Stats.PostEventsCollection",
        "TodaysGoals.Game.TodaysGoalsProjectEventHandlerData",
        "Talvonar.Sync.LocalProfileData",
        "Talvonar.Qoms.ResourceResponseModel[]",
        "TodaysGoals.Caching.CacheManagerData",
    ];

    /// <summary>The records of <see cref="RecordNames"/> that the game's assemblies have.</summary>
    public static IEnumerable<Type> Records()
    {
        Assembly[] game = CodePreparation.WithGameAssemblies(typeof(QuillmarshContext).Assembly);
        return RecordNames.Select(name => game.Select(a => a.GetType(name)).FirstOrDefault(t => t is not null)).OfType<Type>();
    }

    public static Task Start(IContractResolver resolver) => Task.Run(() => Resolve(resolver, Records()));

    /// <summary>Resolves the contracts of the types and of those their members, items, keys and values hold.</summary>
    public static void Resolve(IContractResolver resolver, IEnumerable<Type> types)
    {
        var seen = new HashSet<Type>();
        var waiting = new Stack<Type>(types.Reverse());
        while (waiting.TryPop(out Type? type))
        {
            if (!seen.Add(type) || type.ContainsGenericParameters)
            {
                continue;
            }

            JsonContract contract;
            try
            {
                contract = resolver.ResolveContract(type);
            }
            catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException)
            {
                // The main thread meets the same type and takes its own path.
                continue;
            }

            switch (contract)
            {
                case JsonObjectContract record:
                    foreach (JsonProperty member in record.Properties)
                    {
                        if (member.PropertyType is { } held)
                        {
                            waiting.Push(held);
                        }
                    }

                    break;
                case JsonDictionaryContract dictionary:
                    PushEach(waiting, dictionary.DictionaryKeyType, dictionary.DictionaryValueType);
                    break;
                case JsonArrayContract list:
                    PushEach(waiting, list.CollectionItemType);
                    break;
            }

            if (Nullable.GetUnderlyingType(type) is { } underlying)
            {
                waiting.Push(underlying);
            }
        }
    }

    private static void PushEach(Stack<Type> waiting, params Type?[] types)
    {
        foreach (Type? type in types)
        {
            if (type is not null)
            {
                waiting.Push(type);
            }
        }
    }
}

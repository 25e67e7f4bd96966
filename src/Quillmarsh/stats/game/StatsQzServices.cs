using Game.EventSystem;
using Talvonar.Backend.WebRequests;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>The game's services the statistics owner starts the module with.</summary>
public sealed class StatsQzServices
{
    public required IConfigController ConfigController { get; init; }

    public required ITalvAppController AppController { get; init; }

    public required ITalvUtils TalvUtils { get; init; }

    public required IDataProvider DataProvider { get; init; }

    public required IJsonProvider JsonProvider { get; init; }

    public required IBinarySerializer BinarySerializer { get; init; }

    /// <summary>The request layer the event upload posts through.</summary>
    public IWebRequestProvider? WebRequestProvider { get; init; }

    /// <summary>The game's texts.</summary>
    public ILocalizationController? Localization { get; init; }

    /// <summary>The awards whose cup and event-award counts the statistics show; none leaves them at 0.</summary>
    public Talvonar.Stats.IAwardsCounts? AwardsCounts { get; init; }

    /// <summary>The game event hub; without it the owner listens once one is bound.</summary>
    public QuillmarshEventSystem? EventSystem { get; init; }
}

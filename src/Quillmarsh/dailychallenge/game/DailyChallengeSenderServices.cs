using Game.EventSystem;
using Quillmarsh;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Wrappers;

namespace Project;

/// <summary>The game's services the daily-challenge sender works through; a missing one leaves its step out.</summary>
internal sealed class DailyChallengeSenderServices
{
    public ITalvUtils? Utils { get; init; }

    public LevelManager? LevelManager { get; init; }

    public QuillmarshEventSystem? EventSystem { get; init; }

    public ITalvZendesk? SupportChat { get; init; }

    public IJsonProvider? Json { get; init; }

    public ILocalizationController? Localization { get; init; }

    public ITalvAppInfo? AppInfo { get; init; }
}

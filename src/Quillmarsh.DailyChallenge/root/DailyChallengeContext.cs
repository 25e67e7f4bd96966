using Quillmarsh;

namespace DailyChallenge;

/// <summary>The module's own service map by type, filled once at start-up and kept for the whole run.</summary>
public abstract class DailyChallengeContext : ModuleMap<DailyChallengeContext>
{
}

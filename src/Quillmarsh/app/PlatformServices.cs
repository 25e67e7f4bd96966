using Hostbridge;
using Talvonar.Rewarded;

namespace Quillmarsh;

/// <summary>
/// The services of the application context that a starting program may replace (the rewarded-ad flow, which
/// tests swap for scripted rewards). It chooses them per engine when it registers the game's templates; the
/// defaults are the game's own.
/// </summary>
public sealed class PlatformServices
{
    public Func<RewardedManager> Rewarded { get; init; } = static () => new RewardedManager();

    /// <summary>The services chosen for the current engine; the defaults when none were.</summary>
    public static PlatformServices Current =>
        EngineLocal<PlatformServices>.OfCurrent(static () => new PlatformServices());

    /// <summary>Chooses the services of an engine; call before its application context is set up.</summary>
    public static void Use(Engine engine, PlatformServices services)
    {
        if (!ReferenceEquals(EngineLocal<PlatformServices>.Of(engine, _ => services), services))
        {
            throw new InvalidOperationException("The platform services of this engine are already chosen.");
        }
    }
}

using Game.EventSystem;
using Talvonar.Core;
using Talvonar.Wrappers;

namespace Quillmarsh;

// What the return to the menu after a long background stay works with.
internal sealed class ComeBackToMenuServices
{
    public required IAppStateSource AppState { get; init; }

    public required IBannerAds Banner { get; init; }

    public required ITalvUtils TalvUtils { get; init; }

    public required QuillmarshEventSystem EventSystem { get; init; }

    // Loads the menu scene.
    public required Action LoadMenu { get; init; }

    // The scene's keyed timers, when it has them.
    public Func<TimerManager?> Timers { get; init; } = () => null;

    public TimeProvider Clock { get; init; } = TlTime.Provider;
}

using Hostbridge;

namespace Talvonar.Ui;

/// <summary>
/// Where an arriving window starts for each slide direction, from the size of the window it covers; a leaving
/// window ends at the opposite point. Both swipe enumerations name the same four slides.
/// </summary>
internal static class SlideOffsets
{
    public static Vector2 Arriving(TalvTransitionDirection? direction, Vector2 size) => direction switch
    {
        TalvTransitionDirection.FromLeftToRight => new Vector2(-size.x, 0f),
        TalvTransitionDirection.FromRightToLeft => new Vector2(size.x, 0f),
        TalvTransitionDirection.UpToDown => new Vector2(0f, size.y),
        TalvTransitionDirection.DownToUp => new Vector2(0f, -size.y),
        _ => Vector2.zero,
    };

    public static Vector2 Leaving(TalvTransitionDirection? direction, Vector2 size) => -Arriving(direction, size);

    public static TalvTransitionDirection? Of(TlSwipeAnimationType type) => type switch
    {
        TlSwipeAnimationType.FromLeftToRight => TalvTransitionDirection.FromLeftToRight,
        TlSwipeAnimationType.FromRightToLeft => TalvTransitionDirection.FromRightToLeft,
        TlSwipeAnimationType.Down => TalvTransitionDirection.DownToUp,
        TlSwipeAnimationType.DownUp => TalvTransitionDirection.UpToDown,
        _ => null,
    };

    public static TalvTransitionDirection? Of(global::TlSwipeAnimationType type) => type switch
    {
        global::TlSwipeAnimationType.FromLeftToRight => TalvTransitionDirection.FromLeftToRight,
        global::TlSwipeAnimationType.FromRightToLeft => TalvTransitionDirection.FromRightToLeft,
        global::TlSwipeAnimationType.Down => TalvTransitionDirection.DownToUp,
        global::TlSwipeAnimationType.DownUp => TalvTransitionDirection.UpToDown,
        _ => null,
    };
}

namespace Hostbridge;

/// <summary>Where a touch is in its life: began, moved, held still, ended or cancelled.</summary>
internal enum TouchPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
    Canceled = 4,
}

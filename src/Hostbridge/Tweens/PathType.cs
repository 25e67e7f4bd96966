namespace Hostbridge.Tweens;

/// <summary>The line a path tween draws through its waypoints.</summary>
public enum PathType
{
    Linear,
    CatmullRom,
}

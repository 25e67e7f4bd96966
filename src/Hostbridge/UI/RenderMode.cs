namespace Hostbridge.UI;

/// <summary>Where a canvas draws: over the screen, or through a camera.</summary>
public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay = 0,

    /// <summary>Placed in front of its world camera, filling the camera's view.</summary>
    ScreenSpaceCamera = 1,

    /// <summary>A rectangle in the world, seen through the main camera.</summary>
    WorldSpace = 2,
}

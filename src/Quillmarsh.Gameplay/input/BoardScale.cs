using Hostbridge;

namespace Quillmarsh;

// Board units per screen pixel, as the board's lines measure the finger: read from the board's own scale on
// screen, so it holds whatever reference resolution, match or device class the canvas was given.
internal static class BoardScale
{
    public static float ResolutionRatio(Component boardView)
    {
        // A right-to-left window is mirrored on x only.
        float scale = Math.Abs(boardView.transform.lossyScale.y);
        return scale > 0f ? 1f / scale : 0f;
    }
}

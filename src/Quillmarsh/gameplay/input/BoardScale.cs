using Hostbridge;

namespace Quillmarsh;

// Units of a line's parent per screen pixel, as the board's lines measure the finger. Read from the live scale
// each time a line is drawn: the window may have been resized, and the canvas scaler may match either side.
public static class BoardScale
{
    public static float ResolutionRatio(Component lineParent)
    {
        float scale = Math.Abs(lineParent.transform.lossyScale.x);
        return scale > 0f ? 1f / scale : 0f;
    }
}

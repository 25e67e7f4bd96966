namespace Hostbridge.UI;

/// <summary>
/// Layout runs for every canvas in each frame's layout step; these let code see the result at once.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the subtree of a rectangle now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        UISystem.Of(Engine.RequireCurrent()).UpdateRoots();
        LayoutPass.Run(layoutRoot);
    }

    /// <summary>Asks for layout of the rectangle's subtree in this frame's layout step, which lays out every canvas anyway.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => ArgumentNullException.ThrowIfNull(rect);
}

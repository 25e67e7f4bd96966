namespace Hostbridge.UI;

/// <summary>
/// Layout runs in each frame's layout step once something it reads changed; these let code see the result at once.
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

    /// <summary>Asks for layout in this frame's layout step, for a change layout cannot see (a size worked out by hand).</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.NoteLayoutChange();
    }
}

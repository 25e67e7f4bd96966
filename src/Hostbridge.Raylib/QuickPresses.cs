namespace Hostbridge.Raylib;

/// <summary>
/// Raylib reads a mouse button as its state at each poll, so a press and release that both fall between two
/// polls (a touchpad tap, an instant click) leave no trace. The device's own presses and releases, in order,
/// fill in what the state misses.
/// </summary>
public static class QuickPresses
{
    /// <param name="edges">The button's presses (true) and releases (false) since the last poll, in order.</param>
    public static void Apply(InputState input, int button, bool downNow, IReadOnlyList<bool> edges)
    {
        bool held = input.Button(button);
        if (downNow == held && Follows(edges, !held, held))
        {
            input.SetButton(button, !held);
        }

        input.SetButton(button, downNow);
    }

    private static bool Follows(IReadOnlyList<bool> edges, bool first, bool then)
    {
        int at = -1;
        for (int i = 0; i < edges.Count; i++)
        {
            if (edges[i] == first && at < 0)
            {
                at = i;
            }
            else if (edges[i] == then && at >= 0)
            {
                return true;
            }
        }

        return false;
    }
}

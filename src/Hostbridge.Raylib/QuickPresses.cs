namespace Hostbridge.Raylib;

/// <summary>
/// Raylib reads a mouse button and the pointer as their state at each poll, so a press and release that both fall
/// between two polls (a touchpad tap, an instant click) leave no trace, and a press followed by a quick move is seen
/// where the pointer got to, not where the button went down. The device's own presses and releases, in order and
/// with the pointer where each happened when that is known, fill in what the state misses: a press or release away
/// from where the frame's pointer would be gets a frame of its own at its place, and the frames after it catch up.
/// Positions are the window's (origin at the top left).
/// </summary>
internal sealed class QuickPresses
{
    private readonly List<Step> _steps = new();

    /// <summary>Takes one poll of the button and sets what the engine sees of it this frame.</summary>
    /// <param name="pointer">The pointer at the poll.</param>
    /// <param name="downNow">The button's state at the poll.</param>
    /// <param name="edges">
    /// The button's presses and releases since the last poll, in order, each with the pointer where it happened
    /// when known. The ones taken are removed; those the poll's state does not show yet stay for the next poll.
    /// </param>
    /// <returns>Where the pointer is this frame.</returns>
    public Vector2 Apply(InputState input, int button, Vector2 pointer, bool downNow, List<ButtonEdge> edges)
    {
        bool state = _steps.Count > 0 ? _steps[^1].Down : input.Button(button);
        int taken = Taken(state, downNow, edges);
        if (taken < 0)
        {
            // The device's account and the window's state disagree: the state wins, as without the device.
            edges.Clear();
            Add(pointer, state).Down = downNow;
        }
        else
        {
            for (int i = 0; i < taken; i++)
            {
                ref Step step = ref Add(edges[i].At ?? pointer, state);
                if (edges[i].Pressed != step.Down)
                {
                    step.Down = edges[i].Pressed;
                    step.Bounced |= step.Down == step.Before;
                }

                state = step.Down;
            }

            edges.RemoveRange(0, taken);
            Add(pointer, state);
        }

        // A frame that only moves the pointer is passed over when a later one is waiting.
        while (_steps.Count > 1 && _steps[0].Down == _steps[0].Before && !_steps[0].Bounced)
        {
            _steps.RemoveAt(0);
        }

        Step shown = _steps[0];
        _steps.RemoveAt(0);
        if (shown.Down == shown.Before && shown.Bounced)
        {
            input.SetButton(button, !shown.Down);
        }

        input.SetButton(button, shown.Down);
        return shown.At;
    }

    // How many of the edges lead from the button's state to the state at the poll; the last may not have reached
    // the window's state yet and waits. -1 when they cannot be squared with it.
    private static int Taken(bool state, bool downNow, List<ButtonEdge> edges)
    {
        bool end = state, beforeLast = state;
        foreach (ButtonEdge edge in edges)
        {
            beforeLast = end;
            end = edge.Pressed;
        }

        if (end == downNow)
        {
            return edges.Count;
        }

        return edges.Count > 0 && beforeLast == downNow ? edges.Count - 1 : -1;
    }

    // The waiting frame at this place, or a new one after the others.
    private ref Step Add(Vector2 at, bool state)
    {
        if (_steps.Count == 0 || _steps[^1].At != at)
        {
            _steps.Add(new Step { At = at, Before = state, Down = state });
        }

        return ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_steps)[^1];
    }

    private struct Step
    {
        public Vector2 At;
        public bool Before;
        public bool Down;
        public bool Bounced;
    }
}

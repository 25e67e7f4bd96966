using System.Globalization;
using Hostbridge.Raylib;

namespace Hostbridge.Tests;

public sealed class QuickPressesTests
{
    // held before, held now by the window's state, the device's edges since the last poll (P press, R release)
    [Theory]
    [InlineData(false, false, "PR", "down up", false)]
    [InlineData(false, false, "PRPR", "down up", false)]
    [InlineData(true, true, "RP", "up down", true)]
    [InlineData(false, true, "P", "down", true)]
    [InlineData(true, false, "R", "up", false)]
    [InlineData(false, false, "", "", false)]
    [InlineData(false, false, "R", "", false)]
    [InlineData(true, true, "P", "", true)]
    public void A_press_and_release_the_state_missed_are_both_delivered(bool before, bool now, string edges, string expected, bool heldAfter)
    {
        var input = new InputState();
        input.SetButton(0, before);
        input.BeginFrame();

        new QuickPresses().Apply(input, 0, Vector2.zero, now, edges.Select(e => new ButtonEdge(e == 'P', null)).ToList());

        string seen = string.Join(" ", new[] { input.ButtonDown(0) && !before ? "down" : null, input.ButtonUp(0) ? "up" : null, input.ButtonDown(0) && before ? "down" : null }.OfType<string>());
        Assert.Equal(expected, seen);
        Assert.Equal(heldAfter, input.Button(0));
    }

    // Each poll: the pointer's x, the window's state (+ held, - not), then the device's edges since the last poll,
    // P or R with the x where it happened, or without where it is not known. Each frame: the pointer's x the
    // engine sees, then what the button did.
    [Theory]
    // a flick: pressed, moved and let go between two polls; the press is where the button went down
    [InlineData("50- P0 R", "0 down|50 up|50")]
    // pressed and moved quickly, still held: the drag starts at the press and goes on from where the pointer is
    [InlineData("50+ P0|80+", "0 down|80")]
    // a press the window's state does not show yet waits for the poll that shows it
    [InlineData("0- P0|0+", "0|0 down")]
    // a tap where the pointer stands needs no frame of its own
    [InlineData("30- P30 R30", "30 down up")]
    // a drag let go and a new press further on, both between two polls
    [InlineData("0+|60+ R10 P40", "0 down|10 up|40 down|60")]
    // nothing known of the places: as the window's state alone has it
    [InlineData("70- P R", "70 down up")]
    public void A_press_or_release_away_from_the_pointer_gets_a_frame_at_its_own_place(string polls, string expected)
    {
        var input = new InputState();
        var presses = new QuickPresses();
        var frames = new List<string>();
        var edges = new List<ButtonEdge>();
        foreach (string poll in polls.Split('|'))
        {
            string[] parts = poll.Split(' ');
            foreach (string edge in parts.Skip(1))
            {
                edges.Add(new ButtonEdge(edge[0] == 'P', edge.Length > 1 ? new Vector2(X(edge[1..]), 0f) : null));
            }

            input.BeginFrame();
            Vector2 shown = presses.Apply(input, 0, new Vector2(X(parts[0][..^1]), 0f), parts[0][^1] == '+', edges);
            frames.Add(Frame(input, shown));
        }

        // Later polls find the pointer and the button as the last one left them.
        string last = polls.Split('|')[^1].Split(' ')[0];
        while (frames.Count < expected.Split('|').Length)
        {
            input.BeginFrame();
            frames.Add(Frame(input, presses.Apply(input, 0, new Vector2(X(last[..^1]), 0f), last[^1] == '+', edges)));
        }

        Assert.Equal(expected, string.Join("|", frames));
    }

    private static float X(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static string Frame(InputState input, Vector2 shown)
    {
        string events = input.ButtonDown(0) && input.ButtonUp(0) ? (input.Button(0) ? " up down" : " down up")
            : input.ButtonDown(0) ? " down" : input.ButtonUp(0) ? " up" : "";
        return shown.x.ToString(CultureInfo.InvariantCulture) + events;
    }
}

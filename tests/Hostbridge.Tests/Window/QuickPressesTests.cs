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

        QuickPresses.Apply(input, 0, now, edges.Select(e => e == 'P').ToList());

        string seen = string.Join(" ", new[] { input.ButtonDown(0) && !before ? "down" : null, input.ButtonUp(0) ? "up" : null, input.ButtonDown(0) && before ? "down" : null }.OfType<string>());
        Assert.Equal(expected, seen);
        Assert.Equal(heldAfter, input.Button(0));
    }
}

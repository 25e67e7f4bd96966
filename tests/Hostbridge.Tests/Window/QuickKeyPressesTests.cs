/*
 * Checks that InputState reports a key press that the polled state alone would miss, by setting
 * the earlier state, starting a new frame and then applying the poll.
 */
namespace Hostbridge.Tests;

public sealed class QuickKeyPressesTests
{
    // held before, held at the poll, a press reported since the last poll
    [Theory]
    [InlineData(false, false, true, "down up", false)]
    [InlineData(true, true, true, "up down", true)]
    [InlineData(false, true, true, "down", true)]
    [InlineData(true, false, false, "up", false)]
    [InlineData(true, true, false, "", true)]
    [InlineData(false, false, false, "", false)]
    public void A_key_pressed_and_let_go_between_two_polls_is_pressed_and_released_that_frame(bool before, bool now, bool pressed, string expected, bool heldAfter)
    {
        var input = new InputState();
        input.SetKey(KeyCode.Escape, before);
        // Starts a new frame, so the edges read below come from the second SetKey.
        input.BeginFrame();

        input.SetKey(KeyCode.Escape, now, pressed);

        bool down = input.KeyDown(KeyCode.Escape), up = input.KeyUp(KeyCode.Escape);
        // The flags carry no order, so it follows from the earlier state: a held key must go up
        // before it can go down again.
        string seen = string.Join(" ", new[] { down && !before ? "down" : null, up ? "up" : null, down && before ? "down" : null }.OfType<string>());
        Assert.Equal(expected, seen);
        Assert.Equal(heldAfter, input.Key(KeyCode.Escape));
    }
}

/*
 * Feeds raw code points through the test backend and checks which of them one frame's
 * Input.inputString keeps.
 */
namespace Hostbridge.Tests;

public class TypedTextTests
{
    /// <summary>
    /// Control codes and DEL are dropped. So are the surrogate halves 0xD83D and 0xDE00, which are
    /// not joined into an emoji, and 0x110000, one past the last code point.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0x41, 0x0416, 0x0628, 0x1F600 }, "AЖب😀")]
    [InlineData(new[] { 0x08, 0x0D, 0x1B, 0x7F, 0x61 }, "a")]
    [InlineData(new[] { 0xD83D, 0xDE00, 0x110000, -1, 0x62 }, "b")]
    public void A_frames_typed_characters_are_its_printable_code_points_and_the_next_frame_starts_empty(int[] codePoints, string expected)
    {
        using var engine = new TestEngine();
        engine.Backend.QueueInput(s =>
        {
            foreach (int codePoint in codePoints)
            {
                s.AddTypedCharacter(codePoint);
            }
        });

        engine.Step();
        // Read before the second step, which empties it.
        string typed = Input.inputString;
        engine.Step();

        Assert.Equal(expected, typed);
        Assert.Equal("", Input.inputString);
    }
}

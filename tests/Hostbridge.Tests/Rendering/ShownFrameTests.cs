/*
 * Checks how ShownFrame compares a new draw list with the one last kept. Each test builds lists
 * with a Frame helper, calls Keep on the first, then asks about the second: Matches says whether
 * nothing changed, and TryFindChange gives the rectangle to repaint or refuses. The lists in a
 * test share one texture object, so a change to its pixels cannot be seen from the reference
 * alone.
 */
using Hostbridge.Rendering;

namespace Hostbridge.Tests.Rendering;

public class ShownFrameTests
{
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("pixels", false)]
    [InlineData("moved", false)]
    [InlineData("clear", false)]
    [InlineData("extra", false)]
    public void A_frame_matches_the_shown_one_only_when_nothing_it_paints_changed(string change, bool matches)
    {
        var texture = new Texture2D(4, 4);
        var shown = new ShownFrame();
        // Nothing has been kept yet, so even an ordinary frame must not match.
        Assert.False(shown.Matches(Frame(texture, 0f)));
        shown.Keep(Frame(texture, 0f));

        DrawList next = Frame(texture, change == "moved" ? 0.5f : 0f);
        if (change == "pixels")
        {
            // The texture is edited after both lists were built, so their commands stay equal and
            // only the texture's contents differ.
            texture.SetPixel(1, 1, Color.red);
            texture.Apply();
        }

        if (change == "clear")
        {
            next.ClearColor = Color.white;
        }

        if (change == "extra")
        {
            next.FillRect(new Rect(0f, 0f, 1f, 1f), Color.red);
        }

        Assert.Equal(matches, shown.Matches(next));
    }

    // A frame that differs in some quads is drawn again only over them: where they were and where they are now,
    // cut to their clip; a texture whose pixels changed counts wherever it is drawn.
    [Theory]
    [InlineData("nothing", 0f, 0f, 0f, 0f)]
    [InlineData("moved", 0f, 0f, 12f, 10f)]
    [InlineData("clipped", 0f, 0f, 5f, 10f)]
    [InlineData("pixels", 0f, 0f, 10f, 10f)]
    [InlineData("text", 0f, 20f, 50f, 10f)]
    public void A_frame_that_differs_in_some_parts_is_changed_only_where_they_paint(string change, float x, float y, float width, float height)
    {
        var texture = new Texture2D(4, 4);
        var shown = new ShownFrame();
        // A default clip has zero width, which Frame turns into an unclipped quad.
        Rect clip = change == "clipped" ? new Rect(0f, 0f, 5f, 100f) : default;
        shown.Keep(Frame(texture, 0f, clip));

        // Shifting by 2 moves the quad from 0..10 to 2..12, so the union is 12 wide. With the clip
        // at 5, both positions are cut to 0..5 and the change is 5 wide.
        DrawList next = Frame(texture, change is "moved" or "clipped" ? 2f : 0f, clip, change == "text" ? "12:01" : "12:00");
        if (change == "pixels")
        {
            texture.SetPixel(1, 1, Color.red);
            texture.Apply();
        }

        // An unchanged frame also returns true, with an empty rectangle; false is kept for frames
        // that cannot be compared part by part.
        Assert.True(shown.TryFindChange(next, out Rect changed));
        Assert.Equal(new Rect(x, y, width, height), changed);
    }

    [Fact]
    public void A_frame_with_other_commands_is_drawn_whole()
    {
        var texture = new Texture2D(4, 4);
        var shown = new ShownFrame();
        // Before the first Keep there is nothing to compare with, so the answer is false here too.
        Assert.False(shown.TryFindChange(Frame(texture, 0f), out _));
        shown.Keep(Frame(texture, 0f));

        DrawList next = Frame(texture, 0f);
        next.FillRect(new Rect(0f, 0f, 1f, 1f), Color.red);

        Assert.False(shown.TryFindChange(next, out _));
    }

    /// <summary>
    /// The shift moves all four corners, so the quad keeps its size. The text has its own rectangle
    /// at y 20, clear of the quad, so each can change without the other.
    /// </summary>
    private static DrawList Frame(Texture2D texture, float shift, Rect clip, string time = "12:00")
    {
        var list = new DrawList();
        list.AddQuad(texture, new Quad { P0 = new Vector2(shift, 0f), P1 = new Vector2(shift, 10f), P2 = new Vector2(10f + shift, 10f), P3 = new Vector2(10f + shift, 0f) }, clip, clip.width > 0f);
        list.DrawText(time, new Rect(0f, 20f, 50f, 10f), 10f, Color.black);
        return list;
    }

    /// <summary>
    /// Only the first corner takes the shift, so the "moved" case of the Matches test differs by
    /// half a unit in one corner.
    /// </summary>
    private static DrawList Frame(Texture2D texture, float shift)
    {
        var list = new DrawList();
        list.AddQuad(texture, new Quad { P0 = new Vector2(shift, 0f), P1 = new Vector2(0f, 10f), P2 = new Vector2(10f, 10f), P3 = new Vector2(10f, 0f) }, default, false);
        list.DrawText("12:00", new Rect(0f, 20f, 50f, 10f), 10f, Color.black);
        return list;
    }
}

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
        Assert.False(shown.Matches(Frame(texture, 0f)));
        shown.Keep(Frame(texture, 0f));

        DrawList next = Frame(texture, change == "moved" ? 0.5f : 0f);
        if (change == "pixels")
        {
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

    private static DrawList Frame(Texture2D texture, float shift)
    {
        var list = new DrawList();
        list.AddQuad(texture, new Quad { P0 = new Vector2(shift, 0f), P1 = new Vector2(0f, 10f), P2 = new Vector2(10f, 10f), P3 = new Vector2(10f, 0f) }, default, false);
        list.DrawText("12:00", new Rect(0f, 20f, 50f, 10f), 10f, Color.black);
        return list;
    }
}

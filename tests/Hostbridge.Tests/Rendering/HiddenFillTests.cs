/*
 * Checks which quads can be left out or treated as covering others, at two levels. The first two
 * tests build a UiScene, call Step once, and only then read the frame's quads and items, since the
 * frame they check comes out of that step. The others skip the scene and add quads straight to a
 * DrawList, then ask TryFindCover about a 100 by 200 screen. Rectangle supplies their quads, so a
 * case only changes the one property under test.
 */
using Hostbridge.Rendering;
using Hostbridge.Tests.UI;
using Hostbridge.UI;

namespace Hostbridge.Tests.Rendering;

// The window backend skips what cannot be seen; what the headless renderer paints must not change.
public class HiddenFillTests
{
    [Fact]
    public void A_fully_transparent_image_paints_nothing_but_still_takes_the_press()
    {
        using var scene = new UiScene();
        Image visible = PointerTests.Box(scene, "visible", scene.Root, 200f);
        Image clear = PointerTests.Box(scene, "clear", scene.Root, 100f);
        clear.color = new Color(1f, 1f, 1f, 0f);

        scene.Step();

        // Two boxes went in and one quad comes out. The clear box was added last, so it lies on
        // top at the shared centre (375, 667) and must still win the press there and keep its
        // frame item; dropping the whole node instead of its quad would let presses fall through
        // to the box below.
        Assert.Equal(1, scene.Frame.Quads.Length);
        Assert.Equal(clear.sceneObject, PointerTests.Top(scene, new Vector2(375f, 667f)));
        Assert.Contains(scene.Frame.Items, i => i.Node == clear.sceneObject);
    }

    [Theory]
    [InlineData("ring", 8)]
    [InlineData("filled", 9)]
    [InlineData("ring touching the centre", 9)]
    public void A_nine_slice_frame_with_a_clear_centre_leaves_the_centre_undrawn(string picture, int quads)
    {
        // 12 x 12 pixels with 4-pixel borders: an opaque outer ring, the rest clear unless filled.
        var texture = new Texture2D(12, 12);
        for (int y = 0; y < 12; y++)
        {
            for (int x = 0; x < 12; x++)
            {
                // The ring is two pixels wide (0 to 1 and 10 to 11), while the centre slice spans
                // pixels 4 to 7, so a clear gap lies between them.
                bool ring = x < 2 || y < 2 || x > 9 || y > 9;
                // Pixel (3, 6) belongs to the left border slice but adjoins the centre slice,
                // which starts at x 4. That one opaque neighbour is enough to keep the centre
                // drawn, giving 9 quads although the centre's own pixels are clear.
                bool inner = picture == "filled" || (picture == "ring touching the centre" && x == 3 && y == 6);
                texture.SetPixel(x, y, ring || inner ? Color.white : new Color(1f, 1f, 1f, 0f));
            }
        }

        texture.Apply();
        using var scene = new UiScene();
        Image frame = PointerTests.Box(scene, "frame", scene.Root, 200f);
        frame.sprite = Sprite.Create(texture, new Rect(0f, 0f, 12f, 12f), new Vector2(0.5f, 0.5f), 100f, new Vector4(4f, 4f, 4f, 4f));
        frame.type = Image.Type.Sliced;

        scene.Step();

        Assert.Equal(quads, scene.Frame.Quads.Length);
    }

    [Theory]
    [InlineData("plain", true)]
    [InlineData("translucent", false)]
    [InlineData("smaller", false)]
    [InlineData("rotated", false)]
    [InlineData("clipped", false)]
    [InlineData("shaded", false)]
    public void Only_a_plain_opaque_unclipped_quad_over_the_whole_screen_is_a_plain_cover(string kind, bool covers)
    {
        var list = new DrawList();
        var colour = new ByteColor(10, 20, 30, kind == "translucent" ? (byte)200 : (byte)255);
        Quad q = Rectangle(kind == "smaller" ? 99f : 100f, 200f, colour);
        // The slanted quad has corners (0, 0), (-10, 100), (100, 200) and (110, 100). Its bounding
        // box contains the whole screen, yet screen corners such as (100, 0) stay bare, so a test
        // of bounds alone would wrongly accept it.
        if (kind == "rotated")
        {
            (q.P1, q.P3) = (new Vector2(-10f, 100f), new Vector2(110f, 100f));
        }

        if (kind == "shaded")
        {
            q.C2 = new ByteColor(11, 20, 30, 255);
        }

        // The half-width clip rectangle is passed in every case, but only the flag makes it count:
        // "plain" still covers with the flag false.
        list.AddQuad(null, q, new Rect(0f, 0f, 50f, 200f), kind == "clipped");

        bool found = list.TryFindCover(100, 200, out _, out _, out ByteColor foundColour, out bool plain);
        // A case that does not cover may fail either way, by no cover being found or by one that
        // is not plain.
        Assert.Equal(covers, found && plain);
        Assert.Equal(covers ? colour : default, found && plain ? foundColour : default);
    }

    [Theory]
    [InlineData("white", true, true)]
    [InlineData("opaque gradient", true, false)]
    [InlineData("see-through", false, false)]
    public void A_textured_full_screen_quad_hides_what_is_under_it_only_when_its_picture_is_opaque(string picture, bool covers, bool plain)
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 0, Color.white);
        texture.SetPixel(1, 0, Color.white);
        texture.SetPixel(0, 1, picture == "opaque gradient" ? Color.gray : Color.white);
        texture.SetPixel(1, 1, picture == "see-through" ? new Color(1f, 1f, 1f, 0.5f) : Color.white);
        texture.Apply();
        var list = new DrawList();
        list.AddQuad(null, Rectangle(100f, 200f, new ByteColor(1, 1, 1, 255)), default, false);
        // The untextured quad below is the fallback. When one texel has alpha 0.5, the search must
        // pass over command 1 and return command 0 with colour 1; the gradient is opaque
        // throughout, so it still covers but is not plain.
        list.AddQuad(texture, Rectangle(100f, 200f, new ByteColor(3, 3, 3, 255)), default, false);

        Assert.True(list.TryFindCover(100, 200, out int command, out _, out ByteColor colour, out bool isPlain));
        Assert.Equal(covers ? 1 : 0, command);
        Assert.Equal(covers ? plain : true, isPlain);
        Assert.Equal(new ByteColor(covers ? (byte)3 : (byte)1, covers ? (byte)3 : (byte)1, covers ? (byte)3 : (byte)1, 255), colour);
    }

    [Fact]
    public void The_last_cover_in_paint_order_wins()
    {
        var list = new DrawList();
        list.AddQuad(null, Rectangle(100f, 200f, new ByteColor(1, 1, 1, 255)), default, false);
        list.AddQuad(null, Rectangle(40f, 40f, new ByteColor(5, 5, 5, 255)), default, false);
        list.AddQuad(null, Rectangle(100f, 200f, new ByteColor(2, 2, 2, 255)), default, false);
        list.AddQuad(null, Rectangle(40f, 40f, new ByteColor(4, 4, 4, 255)), default, false);

        Assert.True(list.TryFindCover(100, 200, out int command, out int quad, out ByteColor colour, out bool plain));
        // The untextured quads share command 0, so the winner is told by its quad index: 2, the
        // later of the two full-size ones. The small quad at index 3 is painted after it but does
        // not fill the screen.
        Assert.Equal((0, 2, new ByteColor(2, 2, 2, 255), true), (command, quad, colour, plain));
    }

    /// <summary>
    /// Corners run from the origin along y, across, and back down, with each colour belonging to
    /// the corner of the same number.
    /// </summary>
    private static Quad Rectangle(float width, float height, ByteColor colour) => new()
    {
        P0 = new Vector2(0f, 0f),
        P1 = new Vector2(0f, height),
        P2 = new Vector2(width, height),
        P3 = new Vector2(width, 0f),
        C0 = colour,
        C1 = colour,
        C2 = colour,
        C3 = colour,
    };
}

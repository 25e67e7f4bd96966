/*
 * Checks that what a frame reports about itself agrees with what it paints. Each test fills a
 * UiScene, calls Step once to build the frame, then reads it: Visible for what can be seen, Items
 * for a wider list, BatchOrder for the drawing sequence. One test also renders the frame to a
 * picture and uses CountNear to look for expected colours inside the rectangles that Visible gave.
 */
using Hostbridge.Glyphmesh;
using Hostbridge.Imaging;
using Hostbridge.Rendering;
using Hostbridge.Tests.Glyphmesh;
using Hostbridge.Tests.UI;
using Hostbridge.UI;

namespace Hostbridge.Tests.Rendering;

// Screen pixels: the canvas is 375 × 667 units at two pixels per unit, centred at (375, 667).
public class OnScreenTests
{
    [Fact]
    public void The_query_lists_visible_texts_and_images_in_paint_order_with_screen_rectangles_and_faded_colours()
    {
        using var scene = new UiScene();
        var panel = scene.Add<Image>("panel");
        panel.rectTransform.sizeDelta = new Vector2(200f, 100f);
        panel.sprite = Sprite.Create(SampleCanvas.FrameTexture(), new Rect(0f, 0f, 16f, 16f), new Vector2(0.5f, 0.5f));
        panel.color = new Color(1f, 0.5f, 0.5f);
        panel.sceneObject.Add<CanvasGroup>().alpha = 0.5f;
        GlyphmeshText label = scene.Text("Hi <color=#00FF00>all</color>", 100f, 30f, panel.rectTransform);
        label.color = Color.black;

        scene.Step();
        List<OnScreenItem> items = scene.Frame.Visible();

        Assert.Equal(new[] { OnScreenKind.Image, OnScreenKind.Text }, items.Select(i => i.Kind));
        OnScreenItem image = items[0], text = items[1];
        // The panel's 200 by 100 units become 400 by 200 pixels around (375, 667), so the
        // rectangle starts at 375 - 200 = 175 and 667 - 100 = 567.
        Assert.Equal(new Rect(175f, 567f, 400f, 200f), image.Rect);
        Assert.Equal("frame", image.Sprite!.name);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), image.Color);
        Assert.Equal("Hi all", text.Text);
        // The group's alpha of 0.5 sits on the panel and reaches the label through its parent,
        // multiplying the label's own alpha of 1.
        Assert.Equal(0.5f, text.Color.a);
        // The label's box is 200 by 60 pixels, from x 275 and up to y 697. The text rectangle hugs
        // the glyphs rather than the box, so its width is checked against about 46.7 pixels, and
        // the ranges leave room for glyph edges.
        Assert.InRange(text.Rect.xMin, 275f, 280f);
        Assert.InRange(text.Rect.yMax, 697f - 10f, 697f);
        Assert.InRange(text.Rect.width, 2f * 23.36f * 0.9f, 2f * 23.36f * 1.2f);
    }

    [Fact]
    public void Hidden_faded_masked_and_disabled_canvas_content_is_not_visible()
    {
        using var scene = new UiScene();
        Image faded = PointerTests.Box(scene, "faded", scene.Root, 50f);
        faded.sceneObject.Add<CanvasGroup>().alpha = 0f;
        Image viewport = PointerTests.Box(scene, "viewport", scene.Root, 100f);
        viewport.sceneObject.Add<RectClip>();
        Image outside = PointerTests.Box(scene, "outside", (RectTransform)viewport.transform, 40f);
        outside.rectTransform.anchoredPosition = new Vector2(200f, 0f);
        Image partly = PointerTests.Box(scene, "partly", (RectTransform)viewport.transform, 40f);
        // The box spans 30 to 70 units from the centre and the viewport ends at 50, so 20 units
        // stay visible: 40 pixels wide, starting 60 pixels right of centre. The other box spans
        // 180 to 220 and is lost entirely.
        partly.rectTransform.anchoredPosition = new Vector2(50f, 0f);
        Image nested = PointerTests.Box(scene, "nested", scene.Root, 10f);
        nested.sceneObject.Add<Canvas>().enabled = false;
        Image inactive = PointerTests.Box(scene, "inactive", scene.Root, 10f);
        inactive.sceneObject.SetActive(false);

        scene.Step();

        Assert.Equal(new[] { "viewport", "partly" }, scene.Frame.Visible().Select(i => i.Node.name));
        Assert.Equal(new Rect(375f + 60f, 667f - 40f, 40f, 80f), scene.Frame.Visible()[1].Rect);
        // Zero alpha removes the box from Visible only; Items still holds it.
        Assert.Contains(scene.Frame.Items, i => i.Node.name == "faded");
    }

    [Fact]
    public void A_graphic_that_fails_to_build_is_logged_and_the_rest_is_drawn()
    {
        using var scene = new UiScene();
        scene.Add<Broken>("broken");
        PointerTests.Box(scene, "fine", scene.Root, 50f);

        scene.Step();

        // The broken graphic comes first, so this also shows that its exception does not stop the
        // graphics after it.
        Assert.Equal(new[] { "fine" }, scene.Frame.Visible().Select(i => i.Node.name));
        Assert.Contains(scene.Errors, e => e.Contains("no mesh"));
    }

    [Fact]
    public void A_canvas_with_override_sorting_paints_above_a_root_canvas_of_lower_order()
    {
        using var scene = new UiScene();
        Image first = PointerTests.Box(scene, "first", scene.Root, 50f);
        Image boosted = PointerTests.Box(scene, "boosted", scene.Root, 50f);
        // The canvas goes on the box added first, which would otherwise paint below the second.
        // Order 3 moves it on top, and its depth becomes 1, the second place counting from 0.
        var canvas = first.sceneObject.Add<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = 3;

        scene.Step();

        Assert.Equal(new[] { "boosted", "first" }, scene.Frame.Visible().Select(i => i.Node.name));
        Assert.Equal(1, first.depth);
    }

    [Fact]
    public void Batch_order_groups_textures_but_keeps_overlapping_order()
    {
        using var scene = new UiScene();
        Texture2D big = new(1024, 1024) { name = "big" };
        RawImage RawTile(string name, float x)
        {
            var tile = scene.Add<RawImage>(name);
            tile.texture = big;
            tile.rectTransform.anchoredPosition = new Vector2(x, 0f);
            return tile;
        }

        // Paint order is tile, text, tile, text. Each text must stay after the tile under it, but
        // the two pairs are 240 units apart, so tile 2 can be drawn before "A" without changing
        // the picture, and both textures are then bound once.
        RawTile("tile 1", -120f);
        scene.Text("A", 20f, 20f).rectTransform.anchoredPosition = new Vector2(-120f, 0f);
        RawTile("tile 2", 120f);
        scene.Text("B", 20f, 20f).rectTransform.anchoredPosition = new Vector2(120f, 0f);

        scene.Step();
        DrawList frame = scene.Frame;
        // BatchOrder holds indexes into Commands, which themselves remain in paint order.
        string[] drawn = frame.BatchOrder.ToArray().Select(i => frame.Commands[i].Texture?.name ?? "white").ToArray();

        Assert.Equal(4, frame.Count);
        Assert.Equal(new[] { "big", "big" }, drawn.Take(2));
        Assert.All(drawn.Skip(2), name => Assert.Contains("glyphs", name));
    }

    [Fact]
    public void The_headless_picture_shows_images_and_text_where_the_query_says()
    {
        using var scene = new UiScene(375, 667);
        // Screen and reference resolution match here, so one unit is one pixel, unlike in the
        // other tests.
        scene.Scaler.referenceResolution = new Vector2(375f, 667f);
        SampleCanvas.Build(scene.Root);
        scene.Step();

        Texture2D picture = scene.Backend.RenderLastFrame();
        List<OnScreenItem> items = scene.Frame.Visible();

        OnScreenItem title = items.Single(i => i.Text == "Hello world bold");
        // The counts are lower bounds, because blended glyph edges fall outside the colour
        // tolerance and are not counted.
        Assert.True(CountNear(picture, title.Rect, new Color(0.1f, 0.1f, 0.1f)) > 100, "dark title pixels");
        Assert.True(CountNear(picture, title.Rect, new Color(0.816f, 0.188f, 0.125f)) > 30, "red run pixels");
        OnScreenItem cyrillic = items.Single(i => i.Text == "Привет, мир");
        Assert.True(CountNear(picture, cyrillic.Rect, new Color(0.1f, 0.2f, 0.5f)) > 100, "Cyrillic pixels");
        OnScreenItem scrolledOut = items.Single(i => i.Node.name == "item 1");
        Assert.True(scrolledOut.Rect.height < 40f, "the first item is cut by the viewport");
        // Clipping must hold in the pixels as well as in the reported rectangle: nothing near this
        // green may appear in the 8-pixel strip from y 444.
        Assert.Equal(0, CountNear(picture, new Rect(20f, 444f, 335f, 8f), new Color(0.3f, 0.6f, 0.4f)));
        byte[] png = PngEncoder.Encode(picture);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47 }, png.Take(4));
    }

    /// <summary>
    /// Edges are cut to whole pixels and the far ones are excluded, so an empty area gives 0.
    /// </summary>
    private static int CountNear(Texture2D picture, Rect area, Color colour)
    {
        int count = 0;
        for (int y = (int)area.yMin; y < (int)area.yMax; y++)
        {
            for (int x = (int)area.xMin; x < (int)area.xMax; x++)
            {
                Color c = picture.GetPixel(x, y);
                // The three channel differences are added before the comparison, and alpha is
                // ignored. Being off by 0.02 in each channel gives 0.06 and counts; 0.03 in each
                // gives 0.09 and does not.
                count += MathF.Abs(c.r - colour.r) + MathF.Abs(c.g - colour.g) + MathF.Abs(c.b - colour.b) < 0.08f ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// Fails at the moment its mesh is asked for, with a message the test can find in the scene's
    /// errors.
    /// </summary>
    private sealed class Broken : Graphic
    {
        protected override void OnPopulateMesh(MeshBuilder vh) => throw new InvalidOperationException("no mesh");
    }
}

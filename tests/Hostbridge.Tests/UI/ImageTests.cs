/*
 * Checks the geometry, colours and texture directions that images and sprite renderers produce.
 * Most tests start from Framed, which makes a centred image twice as wide as high with a 16 × 16
 * sprite that has 4-pixel borders. Shape tests read image.Mesh directly, in local units and four
 * vertices to a quad, while those about drawing run a frame and look at scene.Frame. The last test
 * follows a texture from encoded bytes to decoded pixels.
 */
using Hostbridge.Imaging;
using Hostbridge.Rendering;
using Hostbridge.Tests.Rendering;
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

// A 100 × 50 image centred on its pivot, so its local x runs from -50 to 50 and y from -25 to 25.
public class ImageTests
{
    /// <summary>
    /// Borders of 4 pixels come out 4 units wide, and a multiplier of 0.25 makes them 16, so the
    /// inner edges move from 46 to 34. At width 20 two borders of 16 do not fit and shrink to 10
    /// each. They meet at 0, the middle column and row vanish, and four corner quads remain.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f, new[] { -50f, -46f, 46f, 50f }, 9)]
    [InlineData(0.25f, 100f, new[] { -50f, -34f, 34f, 50f }, 9)]
    [InlineData(0.25f, 20f, new[] { -10f, 0f, 0f, 10f }, 4)]
    public void A_sliced_image_keeps_its_borders_scaled_by_the_multiplier_and_shrinks_them_to_fit(float multiplier, float width, float[] xs, int quads)
    {
        using var scene = new UiScene();
        Image image = Framed(scene, width);
        image.type = Image.Type.Sliced;
        image.pixelsPerUnitMultiplier = multiplier;

        var mesh = image.Mesh.ToArray();

        Assert.Equal(quads, mesh.Length / 4);
        float[] columns = mesh.Select(v => v.position.x).Distinct().OrderBy(x => x).ToArray();
        // The shrunken row lists 0 twice, once for each inner edge, so duplicates are removed on
        // both sides before comparing.
        Assert.Equal(xs.Distinct(), columns);
    }

    [Fact]
    public void A_sliced_image_without_its_centre_draws_only_the_frame()
    {
        using var scene = new UiScene();
        Image image = Framed(scene, 100f);
        image.type = Image.Type.Sliced;
        image.fillCenter = false;

        // The frame is the nine quads of a sliced image less the middle one.
        Assert.Equal(8, image.Mesh.Length / 4);
    }

    /// <summary>
    /// The whole rectangle has an area of 5000, so 0.3 must cover 1500 and a quarter 1250. For
    /// Radial360, origin 0 is the bottom and 2 the top, so half a turn clockwise from the bottom
    /// fills the left side and counterclockwise the right. The Radial90 row cuts along the
    /// diagonal: its bounds are the full rectangle, and only the area shows that half is missing.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.3f, true, -50f, -25f, -20f, 25f, 1500f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.3f, true, 20f, -25f, 50f, 25f, 1500f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.5f, true, -50f, 0f, 50f, 25f, 2500f)]
    [InlineData(Image.FillMethod.Radial360, 2, 0.25f, true, 0f, 0f, 50f, 25f, 1250f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0.5f, true, -50f, -25f, 0f, 25f, 2500f)]
    [InlineData(Image.FillMethod.Radial360, 0, 0.5f, false, 0f, -25f, 50f, 25f, 2500f)]
    [InlineData(Image.FillMethod.Radial90, 0, 0.5f, true, -50f, -25f, 50f, 25f, 2500f)]
    [InlineData(Image.FillMethod.Radial180, 0, 0.5f, true, -50f, -25f, 0f, 25f, 2500f)]
    public void A_filled_image_covers_its_share_from_its_origin(
        Image.FillMethod method, int origin, float amount, bool clockwise, float x0, float y0, float x1, float y1, float area)
    {
        using var scene = new UiScene();
        Image image = Framed(scene, 100f);
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        image.fillClockwise = clockwise;

        MeshVertex[] mesh = image.Mesh.ToArray();

        Assert.Equal(x0, mesh.Min(v => v.position.x), 3);
        Assert.Equal(y0, mesh.Min(v => v.position.y), 3);
        Assert.Equal(x1, mesh.Max(v => v.position.x), 3);
        Assert.Equal(y1, mesh.Max(v => v.position.y), 3);
        Assert.Equal(area, Area(mesh), 1);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_shape_inside_the_rectangle_and_native_size_follows_pixels_per_unit()
    {
        using var scene = new UiScene();
        Image image = Framed(scene, 100f);
        image.preserveAspect = true;

        // A square sprite in a 100 × 50 rectangle is limited by the height, so it becomes 50 wide
        // and runs from -25 to 25.
        Assert.Equal(new[] { -25f, 25f }, image.Mesh.ToArray().Select(v => v.position.x).Distinct().OrderBy(x => x));

        image.sprite = Sprite.Create(SampleCanvas.FrameTexture(), new Rect(0f, 0f, 16f, 8f), new Vector2(0.5f, 0.5f), 200f);
        image.SetNativeSize();
        // At 200 pixels per unit, twice the 100 at which a pixel is one unit, 16 × 8 pixels come
        // out as 8 × 4.
        Assert.Equal(new Vector2(8f, 4f), image.rectTransform.sizeDelta);
    }

    [Fact]
    public void A_mesh_effect_rewrites_vertex_colours_that_reach_the_draw_list()
    {
        using var scene = new UiScene();
        Image image = Framed(scene, 100f);
        image.sprite = null;
        image.sceneObject.Add<TopBottomGradient>();

        scene.Step();
        // The last quad drawn is the image's. C0 is its lower left corner, coloured blue by the
        // effect, and C1 its upper left, coloured red.
        Quad quad = scene.Frame.Quads[^1];

        Assert.Equal(new ByteColor(0, 0, 255, 255), quad.C0);
        Assert.Equal(new ByteColor(255, 0, 0, 255), quad.C1);
    }

    [Fact]
    public void A_world_sprite_renderer_is_drawn_through_the_main_camera_with_its_colour()
    {
        using var scene = new UiScene();
        var cameraObject = new SceneObject("Main Camera", typeof(Camera)) { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var ray = new SceneObject("ray", typeof(SpriteDrawer)).Get<SpriteDrawer>()!;
        ray.sprite = Sprite.Create(SampleCanvas.FrameTexture(), new Rect(0f, 0f, 16f, 16f), new Vector2(0.5f, 0.5f), 16f);
        ray.color = new Color(1f, 1f, 1f, 0.5f);

        scene.Step();
        // Single fails both when the sprite is missing from the frame and when it is drawn more
        // than once.
        OnScreenItem item = scene.Frame.Visible().Single(i => i.Node.name == "ray");

        // The camera shows 10 world units over 1334 pixels, so the one-unit sprite is 133.4 pixels wide.
        Assert.Equal(133.4f, item.Rect.width, 1);
        Assert.Equal(375f, item.Rect.center.x, 1);
        Assert.Equal(0.5f, item.Color.a);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Under_a_mirrored_parent_a_picture_mirrors_unless_it_keeps_its_direction(bool keepsDirection, bool mirrored)
    {
        using var scene = new UiScene();
        RectTransform mirror = scene.Node("mirror");
        mirror.localScale = new Vector3(-1f, 1f, 1f);
        var image = scene.Add<Image>("image", mirror);
        image.rectTransform.sizeDelta = new Vector2(40f, 40f);
        image.sprite = Sprite.Create(SampleCanvas.FrameTexture(), new Rect(0f, 0f, 16f, 16f), new Vector2(0.5f, 0.5f), 100f);
        image.sprite.keepsDirection = keepsDirection;

        scene.Step();
        Quad quad = scene.Frame.Quads[^1];

        // P0 to P3 is the bottom edge from left to right in the image's own space. The product is
        // negative when the texture runs against the screen's x, whether the positions or the
        // texture coordinates were turned round, so the check does not depend on how the mirroring
        // is done.
        Assert.Equal(mirrored, (quad.P3.x - quad.P0.x) * (quad.Uv3.x - quad.Uv0.x) < 0f);
    }

    private static Image Framed(UiScene scene, float width)
    {
        var image = scene.Add<Image>("image");
        image.rectTransform.sizeDelta = new Vector2(width, width / 2f);
        image.sprite = Sprite.Create(SampleCanvas.FrameTexture(), new Rect(0f, 0f, 16f, 16f), new Vector2(0.5f, 0.5f), 100f, new Vector4(4f, 4f, 4f, 4f));
        return image;
    }

    // Quads are lower left, upper left, upper right, lower right; triangles repeat their last corner.
    private static float Area(MeshVertex[] mesh)
    {
        // Sums the cross products of neighbouring corners around each quad. A repeated corner adds
        // a.x × a.y - a.x × a.y = 0, so a triangle needs no special case. Overlapping quads count
        // twice, so the area check also catches a region that is drawn double.
        float area = 0f;
        for (int i = 0; i < mesh.Length; i += 4)
        {
            for (int k = 0; k < 4; k++)
            {
                Vector3 a = mesh[i + k].position, b = mesh[i + (k + 1) % 4].position;
                area += a.x * b.y - b.x * a.y;
            }
        }

        // The sum is twice the area and its sign depends on the winding. Taking the absolute value
        // once at the end relies on all the quads winding the same way.
        return MathF.Abs(area) / 2f;
    }

    /// <summary>
    /// Colours each vertex by the side of the pivot it is on: red above, blue at or below. Expected
    /// colours therefore rely on the image being centred on its pivot.
    /// </summary>
    private sealed class TopBottomGradient : MeshEffect
    {
        public override void ModifyMesh(MeshBuilder vh)
        {
            var v = new MeshVertex();
            for (int i = 0; i < vh.currentVertCount; i++)
            {
                vh.PopulateUIVertex(ref v, i);
                v.color = v.position.y > 0f ? new ByteColor(255, 0, 0, 255) : new ByteColor(0, 0, 255, 255);
                // The vertex was read into a local variable, so the new colour reaches the mesh
                // only through this write.
                vh.SetUIVertex(v, i);
            }
        }
    }

    // Pictures loaded to decode when drawn start decoding on a worker once an image is given one, not before.
    [Fact]
    public void A_picture_given_to_an_image_decodes_before_it_is_read_and_not_before_it_is_given()
    {
        using var scene = new UiScene();
        var source = new Texture2D(2, 2);
        source.SetPixel(1, 1, new ByteColor(200, 100, 50, 255));
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImageWhenDrawn(source.EncodeToPNG()));
        Sprite sprite = Sprite.Create(texture, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f), 100f);
        var image = scene.Add<Image>("image");
        // Loading the bytes, making a sprite and adding an image without one must not have started
        // the decoding.
        Assert.False(texture.PixelsDecoded);

        image.sprite = sprite;

        // Decoding runs on another thread, so the test waits, for at most 30 seconds, and reads
        // RawPixels only afterwards. Reading sooner could not show that giving the sprite to the
        // image was what started it.
        Assert.True(SpinWait.SpinUntil(() => texture.PixelsDecoded, TimeSpan.FromSeconds(30)));
        Assert.Equal(source.RawPixels.ToArray(), texture.RawPixels.ToArray());
    }
}

/*
 * Builds one camera and one canvas bound to it, then checks where their picture ends up. Each test
 * decides whether the camera has a target texture, and draws either at once with Render or as part
 * of a frame with Step. Results are read from the texture's pixels, from the items of the last
 * frame or from a saved PNG. The pixel positions in the checks depend on the layout built in the
 * constructor, so the two have to change together.
 */
using Hostbridge.Rendering;
using Hostbridge.Tests.UI;
using Hostbridge.UI;
using Xunit;

namespace Hostbridge.Tests.RenderTextures;

/// <summary>
/// A camera canvas drawn into a 64 × 64 texture: an image on the left (texture pixels 4 to 28 across,
/// 20 to 44 up) and a white "H" on the right, over a see-through background.
/// </summary>
public sealed class CameraRenderTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly UiScene _scene = new();
    private readonly Camera _camera;
    private readonly RenderTexture _target = new(64, 64);
    private readonly Image _image;
    private readonly Text _text;

    public CameraRenderTests()
    {
        _camera = new SceneObject("Preview camera", typeof(Camera)).Get<Camera>()!;
        _camera.clearFlags = CameraClear.SolidColor;
        // The colour is not black although its alpha is 0, so a background mixed into a half-clear
        // swatch would change the expected pixels.
        _camera.backgroundColor = new Color(0.2f, 0.4f, 0.6f, 0f);
        var canvasNode = new SceneObject("Preview", typeof(RectTransform), typeof(Canvas));
        Canvas canvas = canvasNode.Get<Canvas>()!;
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = _camera;
        var root = (RectTransform)canvasNode.transform;
        _image = _scene.Add<Image>("swatch", root);
        _image.rectTransform.sizeDelta = new Vector2(24f, 24f);
        _image.rectTransform.anchoredPosition = new Vector2(-16f, 0f);
        _image.color = Color.green;
        _text = _scene.Add<Text>("letter", root);
        _text.rectTransform.sizeDelta = new Vector2(28f, 28f);
        _text.rectTransform.anchoredPosition = new Vector2(16f, 0f);
        _text.font = Font.Load("Fonts/NotoSans-Regular.ttf");
        _text.fontSize = 20;
        _text.alignment = BoxAlignment.MiddleCenter;
        _text.color = Color.white;
        _text.text = "H";
    }

    public void Dispose()
    {
        _scene.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The second row keeps red at 255 with alpha 128: over an empty background the colour is
    /// stored at full strength, neither darkened by its alpha nor tinted by the background.
    /// </summary>
    public static TheoryData<Color, ByteColor> Swatches => new()
    {
        { Color.green, new ByteColor(0, 255, 0, 255) },
        { new Color(1f, 0f, 0f, 0.5f), new ByteColor(255, 0, 0, 128) },
    };

    [Theory]
    [MemberData(nameof(Swatches))]
    public void Rendering_once_draws_the_canvas_into_the_texture_over_a_see_through_background(Color swatch, ByteColor expected)
    {
        // A disabled camera takes no part in frames, but an explicit Render still draws with it.
        _camera.enabled = false;
        _camera.targetTexture = _target;
        _image.color = swatch;

        _camera.Render();

        Assert.Equal(64, _camera.pixelWidth);
        Assert.Equal(expected, _target.GetPixel32(16, 32));
        // This point lies above both the image and the letter, the next one in the corner; only
        // the clear background can be there.
        Assert.Equal(0, _target.GetPixel32(32, 60).a);
        Assert.Equal(0, _target.GetPixel32(2, 2).a);
        int inked = 0;
        // The box is the text's own rectangle: 28 pixels around (48, 32), so 34 to 61 across and
        // 18 to 45 up. Requiring just over 20 solid pixels avoids depending on the exact shape of
        // the glyph.
        for (int x = 34; x < 62; x++)
        {
            for (int y = 18; y < 46; y++)
            {
                inked += _target.GetPixel32(x, y) is { r: 255, g: 255, b: 255, a: > 128 } ? 1 : 0;
            }
        }

        Assert.True(inked > 20, $"{inked} white pixels of the letter");
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void The_texture_is_shown_by_a_raw_image_on_screen_and_in_the_saved_frame_but_the_canvas_is_not()
    {
        _camera.targetTexture = _target;
        RawImage shown = _scene.Add<RawImage>("shown");
        shown.rectTransform.sizeDelta = new Vector2(32f, 32f);
        shown.texture = _target;

        _scene.Step();
        string png = Path.Combine(_folder.Path, "frame.png");
        _scene.Backend.SaveLastFrame(png);
        (int width, int height, uint[] pixels) = PngPixels.Read(png);

        // A canvas whose camera has a texture must not also appear on screen; only the raw image
        // showing that texture does.
        Assert.DoesNotContain(_scene.Frame.Items, item => item.Node == _image.sceneObject || item.Node == _text.sceneObject);
        OnScreenItem item = Assert.Single(_scene.Frame.VisibleImages(), i => i.Texture == _target);
        // The image is 32 units wide but covers 64 screen pixels, so each texture pixel falls on
        // exactly one screen pixel and can be checked without blending.
        Assert.Equal(new Rect(343f, 635f, 64f, 64f), item.Rect);
        // The swatch sits at texture pixel (16, 32): screen pixel (359, 667), counted from the top in the file.
        Assert.Equal(0x00FF00FFu, pixels[(height - 1 - 667) * width + 359]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_change_redrawn_by_the_live_camera_or_by_rendering_again_raises_the_revision(bool live)
    {
        _camera.enabled = live;
        _camera.targetTexture = _target;
        _camera.Render();
        // Draws everything once before the revision is noted, so a later rise comes from the
        // colour change alone.
        _scene.Step();
        int revision = _target.Revision;

        _image.color = Color.blue;
        // An enabled camera picks the change up in the next frame; a disabled one redraws only
        // when asked.
        if (live)
        {
            _scene.Step();
        }
        else
        {
            _camera.Render();
        }

        Assert.True(_target.Revision > revision);
        Assert.Equal(new ByteColor(0, 0, 255, 255), _target.GetPixel32(16, 32));
    }

    [Theory]
    [InlineData(CameraClear.SolidColor, 0)]
    [InlineData(CameraClear.Skybox, 0)]
    [InlineData(CameraClear.Nothing, 255)]
    public void Clearing_follows_the_flags(CameraClear flags, byte cornerAlpha)
    {
        // An opaque pixel in a corner that the canvas does not cover: it survives only if the
        // camera does not clear. Skybox has to clear to transparent just as the solid colour does.
        _target.SetPixel(0, 0, Color.white);
        _camera.enabled = false;
        _camera.targetTexture = _target;
        _camera.clearFlags = flags;

        _camera.Render();

        Assert.Equal(cornerAlpha, _target.GetPixel32(0, 0).a);
        // The canvas is drawn whichever way the texture was cleared.
        Assert.Equal(new ByteColor(0, 255, 0, 255), _target.GetPixel32(16, 32));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sprite_the_camera_sees_is_drawn_into_its_texture_and_on_screen_only_through_a_main_camera_without_one(bool targetIsMain)
    {
        _camera.tag = targetIsMain ? "MainCamera" : "Untagged";
        _camera.transform.position = new Vector3(0f, 0f, -10f);
        _camera.targetTexture = _target;
        // When the texture camera is not the main one, a second camera without a texture takes
        // that role and shows the sprite on screen. Otherwise no camera draws for the screen.
        if (!targetIsMain)
        {
            new SceneObject("Main Camera", typeof(Camera)) { tag = "MainCamera" }.transform.position = new Vector3(0f, 0f, -10f);
        }

        var white = new Texture2D(2, 2);
        // Four pixels of four bytes each, all opaque white, so the sprite's colour comes through
        // unchanged.
        white.SetRawPixels(2, 2, Enumerable.Repeat((byte)255, 16).ToArray());
        var ray = new SceneObject("ray", typeof(SpriteDrawer)).Get<SpriteDrawer>()!;
        // Two pixels at two per unit make a sprite one unit wide, centred on its pivot. In the
        // texture it spans about 28.8 to 35.2, so row 34 is inside and row 40 is outside.
        ray.sprite = Sprite.Create(white, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f), 2f);
        ray.color = Color.yellow;
        ray.sortingOrder = -1;

        _scene.Step();

        // One world unit is 6.4 texture pixels: the sprite covers the middle of the texture.
        Assert.Equal(new ByteColor(255, 235, 4, 255), _target.GetPixel32(32, 34));
        Assert.Equal(0, _target.GetPixel32(32, 40).a);
        // Tagging the texture camera as main does not put the sprite on screen: having a target
        // takes it off.
        Assert.Equal(!targetIsMain, _scene.Frame.Items.Any(item => item.Node == ray.sceneObject));
    }

    [Fact]
    public void Without_a_target_texture_the_canvas_draws_on_screen_and_rendering_leaves_the_frame_alone()
    {
        _scene.Step();
        // Called after the step, so the checks below see whether it disturbed the frame already
        // drawn.
        _camera.Render();

        Assert.Equal(_scene.Backend.ScreenWidth, _camera.pixelWidth);
        Assert.Contains(_scene.Frame.VisibleImages(), item => item.Node == _image.sceneObject);
        Assert.Contains(_scene.Frame.VisibleTexts(), item => item.Text == "H");
        // The texture was never assigned to the camera, so its revision must still be at the
        // start.
        Assert.Equal(0, _target.Revision);
    }
}

/*
 * Checks how RawImageUtils connects a camera to a raw image through a render texture and switches
 * both on and off. The constructor builds a preview with known colours and leaves the camera root
 * and the image inactive, so tests begin in the hidden state. They then call Initialize for the
 * texture alone, or one of the render methods, and look at the texture's size and pixels and at
 * the two active flags. Time-limited rendering is tested by running the scene to just before and
 * just after the expected end.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui.Utils;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Ui.SafeArea;

/// <summary>
/// A preview camera under its own root, drawing a camera canvas with a green 16 × 16 swatch in its middle,
/// and a 64 × 32 raw image on the windows canvas to show it.
/// </summary>
public sealed class RawImageUtilsTests : IDisposable
{
    private static readonly ByteColor Green = new(0, 255, 0, 255);

    private readonly WindowsScene _scene = new();
    private readonly SceneObject _cameraRoot = new("Preview camera root");
    private readonly Camera _camera;
    private readonly RawImage _rawImage;
    private readonly RawImageUtils _utils;

    public RawImageUtilsTests()
    {
        _camera = new SceneObject("Preview camera", typeof(Camera)).Get<Camera>()!;
        _camera.transform.SetParent(_cameraRoot.transform, false);
        // The opaque alpha of 1 matters: a later test expects Initialize to turn it to 0 and keep
        // the other three channels.
        _camera.backgroundColor = new Color(0.2f, 0.4f, 0.6f, 1f);
        var canvasNode = new SceneObject("Preview", typeof(RectTransform), typeof(Canvas));
        Canvas canvas = canvasNode.Get<Canvas>()!;
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = _camera;
        RectTransform swatch = KitTemplates.Node("swatch", canvasNode.transform);
        swatch.sizeDelta = new Vector2(16f, 16f);
        KitTemplates.Fill(swatch, Color.green);
        // Done after the canvas is complete, so starting to render has to activate this root
        // before anything can be drawn.
        _cameraRoot.SetActive(false);

        RectTransform shown = KitTemplates.Node("shown", _scene.Manager.transform, typeof(RawImage));
        shown.sizeDelta = new Vector2(64f, 32f);
        _rawImage = shown.Get<RawImage>()!;
        shown.sceneObject.SetActive(false);
        _utils = new SceneObject("Preview utils", typeof(RawImageUtils)).Get<RawImageUtils>()!;
        _utils.RawImage = _rawImage;
        _utils.TargetCamera = _camera;
        _utils.TargetCameraRoot = _cameraRoot;
        _scene.Step();
    }

    public void Dispose() => _scene.Dispose();

    private bool Rendering => _rawImage.sceneObject.activeFlag && _cameraRoot.activeFlag;

    /// <summary>
    /// Not the opposite of Rendering: if just one of the two objects is active, both properties are
    /// false. Asserting either one therefore checks both objects.
    /// </summary>
    private bool Hidden => !_rawImage.sceneObject.activeFlag && !_cameraRoot.activeFlag;

    /// <summary>
    /// The limit applies to the scaled size: 7.9 times 0.5 is 3.95, under four pixels, although the
    /// image itself is larger.
    /// </summary>
    [Theory]
    [InlineData(0f, 64f, 32f)]
    [InlineData(-1f, 64f, 32f)]
    [InlineData(float.NaN, 64f, 32f)]
    [InlineData(float.PositiveInfinity, 64f, 32f)]
    [InlineData(1f, 3.9f, 32f)]
    [InlineData(1f, 64f, 3f)]
    [InlineData(0.5f, 64f, 7.9f)]
    public void NoTextureIsMadeForABadFactorOrAnImageUnderFourPixels(float factor, float width, float height)
    {
        _utils.TextureScaleFactor = factor;
        _rawImage.rectTransform.sizeDelta = new Vector2(width, height);

        Assert.False(_utils.Initialize());
        // Starting after a failed Initialize must not show an image that has no texture.
        _utils.StartRender();

        Assert.Null(_camera.targetTexture);
        Assert.Null(_rawImage.texture);
        Assert.True(Hidden);
    }

    [Fact]
    public void NothingIsMadeWithoutACameraOrARawImage()
    {
        _utils.TargetCamera = null;
        Assert.False(_utils.Initialize());

        _utils.TargetCamera = _camera;
        _utils.RawImage = null;
        Assert.False(_utils.Initialize());
        Assert.Null(_camera.targetTexture);
    }

    /// <summary>
    /// Fractions are dropped after scaling: 101 by 9 at 0.5 is 50.5 by 4.5 and becomes 50 by 4, and
    /// 4.6 at 2 is 9.2 and becomes 9. The second row also shows that a side of exactly four pixels
    /// is accepted.
    /// </summary>
    [Theory]
    [InlineData(1f, 64f, 32f, 64, 32)]
    [InlineData(0.5f, 101f, 9f, 50, 4)]
    [InlineData(2f, 4.6f, 10f, 9, 20)]
    public void TheCameraAndTheRawImageShareATextureOfTheScaledSizeClearedSeeThrough(
        float factor, float width, float height, int textureWidth, int textureHeight)
    {
        _utils.TextureScaleFactor = factor;
        _rawImage.rectTransform.sizeDelta = new Vector2(width, height);

        Assert.True(_utils.Initialize());

        RenderTexture texture = Assert.IsType<RenderTexture>(_rawImage.texture);
        Assert.Same(texture, _camera.targetTexture);
        Assert.Equal((textureWidth, textureHeight, 0), (texture.width, texture.height, texture.depth));
        Assert.Equal(CameraClear.SolidColor, _camera.clearFlags);
        // Zero alpha lets whatever lies behind the raw image show through where the camera drew
        // nothing.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), _camera.backgroundColor);
    }

    [Fact]
    public void ATextureOfAnotherSizeIsReplacedAndOneOfTheRightSizeKept()
    {
        Assert.True(_utils.Initialize());
        RenderTexture first = _camera.targetTexture!;
        Assert.True(_utils.Initialize());
        // The same object must come back, so calling Initialize repeatedly at one size does not
        // allocate a new texture.
        Assert.Same(first, _camera.targetTexture);

        _rawImage.rectTransform.sizeDelta = new Vector2(48f, 48f);
        Assert.True(_utils.Initialize());
        _scene.Step();

        // The variable still holds its reference, so this is true only through the engine type's
        // own comparison, which treats a destroyed object as null. The step before it gives the
        // engine a frame to finish the destruction.
        Assert.True(first == null);
        Assert.Equal((48, 48), (_camera.targetTexture!.width, _camera.targetTexture.height));
        Assert.Same(_camera.targetTexture, _rawImage.texture);
    }

    [Fact]
    public void StartingShowsTheImageAndTheCameraWithTheCanvasDrawnAndStoppingHidesThem()
    {
        _utils.StartRender();

        Assert.True(Rendering);
        RenderTexture texture = _camera.targetTexture!;
        // The texture is 64 by 32, so (32, 16) is its middle, inside the swatch that spans 24 to
        // 40 and 8 to 24. No step has run since StartRender, so the picture must be drawn within
        // that call. The pixel at (2, 2) lies outside the swatch and stays clear.
        Assert.Equal(Green, texture.GetPixel32(32, 16));
        Assert.Equal(0, texture.GetPixel32(2, 2).a);

        _utils.StopRender();
        Assert.True(Hidden);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void OneFrameIsDrawnAndLeftShownByNothing()
    {
        _utils.RenderOneFrame();

        // The texture keeps its picture after the camera and the image have been hidden again.
        Assert.Equal(Green, ((RenderTexture)_rawImage.texture!).GetPixel32(32, 16));
        Assert.True(Hidden);
    }

    /// <summary>
    /// Real time ignores the scale, so one second passes even at 0. Game time at 0.5 needs two real
    /// seconds to gain one.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1f)]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, 0.5f, 2f)]
    public void RenderingForSecondsStopsOnceThoseSecondsOfRealOrGameTimeHavePassed(bool isRealtime, float timeScale, float realSeconds)
    {
        Time.timeScale = timeScale;

        _utils.RenderForSeconds(1f, isRealtime);
        // Checks 0.1 seconds before the end and, after the next run, 0.1 seconds past it, so
        // stopping too early fails as well as stopping too late.
        _scene.Run(realSeconds - 0.1f);
        Assert.True(Rendering);

        _scene.Run(0.2f);
        Assert.True(Hidden);
        Assert.Empty(_scene.Errors);
    }

    [Fact]
    public void GameTimeStandingStillKeepsRendering()
    {
        Time.timeScale = 0f;

        _utils.RenderForSeconds(1f, isRealtime: false);
        _scene.Run(2f);

        Assert.True(Rendering);
    }

    [Fact]
    public void RenderingForSecondsAgainStartsTheWaitOver()
    {
        _utils.RenderForSeconds(1f, isRealtime: true);
        _scene.Run(0.6f);
        _utils.RenderForSeconds(1f, isRealtime: true);
        // 1.2 seconds have passed since the first call but 0.6 since the second, so a first wait
        // left running would already have hidden the image. The next 0.5 brings the second wait to
        // 1.1.
        _scene.Run(0.6f);
        Assert.True(Rendering);

        _scene.Run(0.5f);
        Assert.True(Hidden);
    }

    [Fact]
    public void AnInactiveComponentCannotWaitSoItStopsAtOnce()
    {
        _utils.sceneObject.SetActive(false);

        _utils.RenderForSeconds(1f, isRealtime: true);

        // One frame has been drawn and everything is hidden again with no time run, so the
        // inactive case must not leave the camera on waiting for an end that never comes.
        Assert.Equal(Green, ((RenderTexture)_rawImage.texture!).GetPixel32(32, 16));
        Assert.True(Hidden);
        Assert.Empty(_scene.Errors);
    }
}

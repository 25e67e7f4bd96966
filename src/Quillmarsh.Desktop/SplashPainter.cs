using Hostbridge;
using Hostbridge.Imaging;
using Hostbridge.Rendering;
using Talvonar.Utils;

namespace Quillmarsh.Desktop;

/// <summary>
/// Paints the start picture while the start-up screens are not built, as the splash window first shows it:
/// the picture centred on the background at its start scale, laid out on the current window size each frame.
/// The picture is decoded beside the window's opening; the first frame waits for it.
/// </summary>
internal sealed class SplashPainter : SceneBehaviour
{
    private static readonly TimeSpan PictureWait = TimeSpan.FromSeconds(1);

    private readonly Action _paint;
    private bool _waited;

    public SplashPainter() => _paint = Paint;

    /// <summary>The picture being decoded; none paints the background alone.</summary>
    public Task<Texture2D?>? Picture { get; set; }

    /// <summary>Starts decoding the shipped start picture (the size the splash window shows on this screen).</summary>
    public static Task<Texture2D?> LoadPicture() => Task.Run(() =>
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", "Sprites", "1x", SplashTemplates.Picture + ".png");
        try
        {
            var texture = new Texture2D(2, 2) { name = SplashTemplates.Picture };
            return texture.LoadImage(File.ReadAllBytes(path)) ? texture : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    });

    protected override void OnEnable() => Engine.Current?.AddSystem(FramePhase.Render, _paint);

    protected override void OnDisable() => Engine.Current?.RemoveSystem(FramePhase.Render, _paint);

    private void Paint()
    {
        Engine engine = Engine.Current!;
        DrawList draw = engine.DrawList;
        float w = engine.Backend.ScreenWidth;
        float h = engine.Backend.ScreenHeight;
        draw.ClearColor = SplashTemplates.Background;
        if (Picture is null)
        {
            return;
        }

        if (!_waited)
        {
            _waited = true;
            // A picture that failed to decode leaves the background alone; waiting never throws for it.
            ((IAsyncResult)Picture).AsyncWaitHandle.WaitOne(PictureWait);
        }

        if (!Picture.IsCompletedSuccessfully || Picture.Result is not { } picture)
        {
            return;
        }

        // The splash window's canvas: a reference of 1080 x 1920 matched by width, by height on tablets.
        float unit = ScreenUtils.IsTablet ? h / SplashTemplates.ReferenceHeight : w / SplashTemplates.ReferenceWidth;
        float side = SplashTemplates.PictureSide * SplashScreenView.StartScaleValue * unit;
        var rect = new Rect((w - side) / 2f, (h - side) / 2f, side, side);
        draw.DrawTexture(picture, rect, new Rect(0f, 0f, 1f, 1f), Color.white);
    }
}

using System.Collections;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// Covers the screen with a blurred, tinted copy of itself: at the end of the frame the screen is captured,
/// shrunk to a quarter and passed back and forth through the two passes of the blur material, then the
/// picture and the tint fade in. The window counts as shown after 0.1 s, whether or not the blur is ready.
/// </summary>
public sealed class BlurBackView : AbstractWindowView, IShowAnimation, IHideAnimation
{
    public const float ShowCompleteDelay = 0.1f;
    public const int Quality = 4;
    public const string BlurShader = "Hidden/SeparableBlur";

    public Image? _image;
    public RawImage? _rawImage;
    public Material? _postProcessMaterial;
    public float durationShow = 0.3f;

    // Kept for a fade-out on hide; the backdrop goes at once, since the popup over it has already animated away.
    public float durationHide = 0.15f;
    public int _iteration = 2;

    private RenderTexture? _dest;
    private float _tintAlpha = 1f;
    private bool _inWork;
    private bool _isShown;
    private Sequence? _tweenerFadeRaw;

    public RenderTexture? Dest => _dest;

    public bool InWork => _inWork;

    /// <summary>The tint fades in to the opacity of its template colour, so the blurred picture shows through it.</summary>
    public override void Init()
    {
        base.Init();
        if (_image is not null)
        {
            _tintAlpha = _image.color.a;
        }
    }

    public void PlayShow(Action showLogic, Action? onComplete)
    {
        showLogic();
        _isShown = true;
        StartRoutine(Capture());
        Tweening.DelayedCall(ShowCompleteDelay, () => onComplete?.Invoke(), ignoreTimeScale: true).LinkTo(sceneObject);
    }

    public void PlayHide(Action hideLogic, Action? onComplete)
    {
        hideLogic();
        onComplete?.Invoke();
    }

    /// <summary>Blurs <paramref name="source"/> into <paramref name="destination"/> through a copy shrunk by <paramref name="quality"/>.</summary>
    public void Render(Texture2D source, RenderTexture destination, int quality)
    {
        Material material = _postProcessMaterial ??= new Material(Shader.Find(BlurShader)!);
        RenderTexture a = RenderTexture.GetTemporary(source.width / quality, source.height / quality);
        RenderTexture b = RenderTexture.GetTemporary(source.width / quality, source.height / quality);
        Graphics.Blit(source, a);
        for (int i = 0; i < _iteration; i++)
        {
            Graphics.Blit(a, b, material, 1);
            Graphics.Blit(b, a, material, 2);
        }

        Graphics.Blit(a, destination);
        RenderTexture.ReleaseTemporary(a);
        RenderTexture.ReleaseTemporary(b);
    }

    protected override void HideLogic(Action? onComplete)
    {
        _isShown = false;
        if (_rawImage is not null)
        {
            _rawImage.texture = null;
        }

        ReleaseDest();
        base.HideLogic(onComplete);
    }

    protected override void OnUnsubscribe()
    {
    }

    protected override void OnDestroy()
    {
        ReleaseDest();
        _tweenerFadeRaw?.Kill(false);
        base.OnDestroy();
    }

    private IEnumerator Capture()
    {
        if (_inWork)
        {
            yield break;
        }

        _inWork = true;
        _rawImage?.sceneObject.SetActive(false);
        if (_image is not null)
        {
            _image.color = WithAlpha(_image.color, 0f);
        }

        yield return Wait.EndOfFrame;
        Texture2D screenshot = FrameCapture.CaptureScreenshotAsTexture();
        // A backdrop hidden while it waited shows nothing, and keeps no picture.
        if (_isShown && _image is not null && _rawImage is not null)
        {
            Rect area = _image.rectTransform.rect;
            ReleaseDest();
            _dest = RenderTexture.GetTemporary((int)area.width, (int)area.height, 32);
            Render(screenshot, _dest, Quality);
            _rawImage.texture = _dest;
            _rawImage.color = WithAlpha(_rawImage.color, 0f);
            _rawImage.sceneObject.SetActive(true);
            _image.sceneObject.SetActive(true);
            FadeIn(_image, _rawImage);
        }

        Destroy(screenshot);
        _inWork = false;
    }

    private void FadeIn(Image tint, RawImage picture)
    {
        _tweenerFadeRaw?.Kill(false);
        _tweenerFadeRaw = Tweening.Sequence()
            .Join(picture.FadeTo(1f, durationShow))
            .Join(tint.FadeTo(_tintAlpha, durationShow))
            .WithUnscaledTime(true);
    }

    private void ReleaseDest()
    {
        if (_dest is null)
        {
            return;
        }

        RenderTexture.ReleaseTemporary(_dest);
        _dest = null;
    }

    private static Color WithAlpha(Color color, float alpha) => new(color.r, color.g, color.b, alpha);
}

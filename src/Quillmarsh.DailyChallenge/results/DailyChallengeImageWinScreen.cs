using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>The daily win screen with a picture in its frame in place of the star fill; the calendar flies from the frame.</summary>
internal class DailyChallengeImageWinScreen : DailyChallengeWinScreen, IOpen<DailyChallengeImageGameResultScreenSettings>
{
    public Image? _image;
    public RectTransform? _frameImage;

    public DailyChallengeImageGameResultScreenSettings? CustomSettings { get; private set; }

    public void Open(DailyChallengeImageGameResultScreenSettings value)
    {
        CustomSettings = value;
        Settings = value;
        // A reopened instance would otherwise stack the last show's widgets under the new ones.
        ClearWidgets();
    }

    public override void PlayShow(Action showLogic, Action? onComplete)
    {
        if (_image != null)
        {
            _image.sprite = CustomSettings?.ImageSprite;
        }

        if (_particlesConfetti != null)
        {
            _particlesConfetti.alpha = 1f;
        }

        showLogic();
        onComplete?.Invoke();
    }

    public override Vector2[] GetStarRectTransformCorners() =>
        _frameImage == null ? [Vector2.zero, Vector2.zero] : DailyChallengeUiUtils.GetRectCorners(_frameImage, Camera.main, false);
}

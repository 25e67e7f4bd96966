using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Talvonar.Tournaments.UI;

/// <summary>
/// The leaderboards sheet opened from the win screen: no play button, the score counts up, and a tap on the
/// dimmed background goes back. The strip above the safe area follows the sheet's height.
/// </summary>
internal class TournamentsLeaderboardsModalScreenView : TournamentsLeaderboardsScreenView
{
    public RectTransform? _parentRt;
    public RectTransform? _safeAreaRt;
    public RectTransform? _topBackground;
    public Button? _modalBackgroundBackButton;

    public override bool IsModal => true;

    public override void Subscribe(Action onBack, Action onInfo, Action<RectTransform?> onPlay)
    {
        base.Subscribe(onBack, onInfo, onPlay);
        _modalBackgroundBackButton?.onClick.AddListener(onBack);
    }

    public override void OnOrientationChanged(TalvScreenOrientation obj)
    {
        base.OnOrientationChanged(obj);
        AlignTopBackground();
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        _modalBackgroundBackButton?.onClick.RemoveAllListeners();
    }

    protected override void ShowLogic(Action? onComplete)
    {
        base.ShowLogic(onComplete);
        AlignTopBackground();
    }

    private void AlignTopBackground()
    {
        if (_parentRt != null && _safeAreaRt != null && _topBackground != null)
        {
            _topBackground.offsetMax = new Vector2(0f, _parentRt.rect.height - _safeAreaRt.sizeDelta.y);
        }
    }
}

using Hostbridge;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The view part the classic and the one-word game screens share: the back, pause and hint buttons, the today's-goals
/// banner of the screens that have one, and how they are wired to the screen's controller.
/// </summary>
public abstract class PlayScreenView : BaseGameScreenView
{
    public HintButton? hitButton;
    public SimpleButton? pauseButton;
    public SimpleButton? backButton;

    /// <summary>The today's-goals banner host; the secret levels' own screen has none.</summary>
    protected virtual IGameScreenBanner? GameBanner => null;

    public override void Init()
    {
        base.Init();
        GameBanner?.Initialize();
    }

    public void Subscribe(Action onBackClick, Action onHintClick, Action<Vector2Int> onBoardClick, Action<Vector2, Vector2Int, Vector2Int> onBoardDrug, Action onBoardTouchEnd, Action onPause)
    {
        Subscribe(onBoardClick, onBoardDrug, onBoardTouchEnd);
        hitButton?.Button?.onClick.AddListener(onHintClick);
        backButton?.Subscribe(onBackClick);
        pauseButton?.Subscribe(onPause);
        GameBanner?.Subscribe();
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        hitButton?.Button?.onClick.RemoveAllListeners();
        pauseButton?.UnsubscribeAll();
        backButton?.UnsubscribeAll();
        tutorialButton?.UnsubscribeAll();
        GameBanner?.Unsubscribe();
    }

    public void SetHintText(bool isEnable, int count)
    {
        if (hitButton?.CounterText is { } counter)
        {
            counter.text = count <= 0 ? ScreenText.Localized("game.hint.ad", "Ad") : ScreenText.Shaped(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        hitButton?.EnableHint(isEnable);
    }
}

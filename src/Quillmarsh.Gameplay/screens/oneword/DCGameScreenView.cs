using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;
using TodaysGoals;

namespace Quillmarsh;

/// <summary>
/// The one-word screens' view: toolbar with back, the found-word count and pause; the countdown ring around the
/// single clue word; the board; the hint button. Its frame hook drives the controller's countdown.
/// </summary>
public sealed class DCGameScreenView : BaseGameScreenView, IPlayScreenView
{
    public HintButton? hitButton;
    public SimpleButton? pauseButton;
    public SimpleButton? backButton;
    public GlyphmeshText? wordCount;
    public Image? clueTimer;
    public SceneObject? hintTutor;
    public float clueSize = 96f;
    public TodaysGoalsGameBannerContainer? _todaysGoalsBannerContainer;
    public List<ViewTemplate> WidgetControllers = [];
    public ByteColor changeColorClueWord = new(255, 255, 255, 255);

    private string _titlePrefix = "";

    public string Title => wordCount?.text ?? "";

    public override void Init()
    {
        base.Init();
        _todaysGoalsBannerContainer?.Initialize();
    }

    public void Subscribe(Action onBackClick, Action onHintClick, Action<Vector2Int> onBoardClick, Action<Vector2, Vector2Int, Vector2Int> onBoardDrug, Action onBoardTouchEnd, Action onPause)
    {
        Subscribe(onBoardClick, onBoardDrug, onBoardTouchEnd);
        hitButton?.Button?.onClick.AddListener(onHintClick);
        backButton?.Subscribe(onBackClick);
        pauseButton?.Subscribe(onPause);
        _todaysGoalsBannerContainer?.Subscribe();
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        hitButton?.Button?.onClick.RemoveAllListeners();
        pauseButton?.UnsubscribeAll();
        backButton?.UnsubscribeAll();
        tutorialButton?.UnsubscribeAll();
        _todaysGoalsBannerContainer?.Unsubscribe();
    }

    public override void SetGameTutorialShown() => PlayerPrefsManagerDC.IsGameTutorialShow = false;

    public void SetStartData(int hintCount, int words)
    {
        SetHintText(hintCount > 0, hintCount);
        _titlePrefix = "/" + words.ToString(CultureInfo.InvariantCulture);
        SetTitle(0);
    }

    public void SetTitle(int count)
    {
        if (wordCount != null)
        {
            wordCount.text = ScreenText.Shaped(count.ToString(CultureInfo.InvariantCulture) + _titlePrefix);
        }
    }

    public void SetHintText(bool isEnable, int count)
    {
        if (hitButton?.CounterText is { } counter)
        {
            counter.text = count <= 0 ? ScreenText.Localized("game.hint.ad", "Ad") : ScreenText.Shaped(count.ToString(CultureInfo.InvariantCulture));
        }

        hitButton?.EnableHint(isEnable);
    }

    /// <summary>The banner holds only the first word, in the one-word clue size.</summary>
    public override void CreateClueWordData(IReadOnlyList<string> words, GameSettings gameSettings, BaseGameModeSettings settings, TmpFontsController? fonts, CultureInfo culture)
    {
        var layout = Resources.Find<ViewTemplate>(gameSettings.Layout);
        var text = Resources.Find<ViewTemplate>(gameSettings.Text);
        if (layout == null || text == null || clueTransform == null || words.Count == 0)
        {
            EngineLog.Error("[DCGameScreen] The clue templates or words are missing");
            return;
        }

        var font = fonts?.GetFont(ProjectFontStyle.HeadlineBold)?.Asset;
        _clueBaner = new LayoutClueWord([words[0]], layout, text, clueTransform, font, clueSize, culture);
        if (_clueBaner.texts.FirstOrDefault() is { } first)
        {
            first.fontSize = clueSize;
            changeColorClueWord = ToColor32(first.color);
        }
    }

    public void UpdateClueBaner(string word) => _clueBaner?.SetOneWord(word, changeColorClueWord);

    // Each channel clamped, scaled to a byte and rounded half to even.
    public static ByteColor ToColor32(Color color) => new(Channel(color.r), Channel(color.g), Channel(color.b), Channel(color.a));

    private static byte Channel(float value) => (byte)MathUtil.RoundToInt(MathUtil.Clamp01(value) * 255f);
}

using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// What the one-word screens' views share: the found-word count, the countdown ring around the single clue word,
/// the hint button, and the board's move onto the win backdrop before the normal win screen takes it as its
/// preview (the secret levels, and the one-word levels of the main line).
/// </summary>
public abstract class OneWordScreenView : PlayScreenView
{
    /// <summary>The board content draws on this order over the backdrop while it moves.</summary>
    public const int WinSortOrder = 11;

    public GlyphmeshText? wordCount;
    public Image? clueTimer;
    public SceneObject? hintTutor;
    public float clueSize = 96f;
    public List<ViewTemplate> WidgetControllers = [];
    public ByteColor changeColorClueWord = new(255, 255, 255, 255);
    public RectTransform? boardRectTransform;
    public BoardOnWinController? _boardOnWin;
    public Image? _bgScreen;
    public SceneBehaviour? _group;

    /// <summary>The board's panel and border, which the win frame stands in for once the board leaves the screen.</summary>
    public SceneObject[] boardSurface = [];

    private string _titlePrefix = "";

    public string Title => wordCount?.text ?? "";

    public RectTransform? BoardRectTransform => boardRectTransform;

    public BoardOnWinController? BoardOnWinController => _boardOnWin;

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

    /// <summary>The banner holds only the first word, in the one-word clue size.</summary>
    internal override void CreateClueWordData(IReadOnlyList<string> words, GameSettings gameSettings, BaseGameModeSettings settings, TmpFontsController? fonts, CultureInfo culture)
    {
        var layout = Resources.Find<ViewTemplate>(gameSettings.Layout);
        var text = Resources.Find<ViewTemplate>(gameSettings.Text);
        if (layout == null || text == null || clueTransform == null || words.Count == 0)
        {
            EngineLog.Error("[DCGameScreen] The clue templates or words are missing");
            return;
        }

        var font = fonts?.GetFont(settings.OneWordClueFontStyle)?.Asset;
        _clueBaner = new LayoutClueWord([words[0]], layout, text, clueTransform, font, clueSize, culture);
        if (_clueBaner.texts.FirstOrDefault() is { } first)
        {
            first.fontSize = clueSize;
            changeColorClueWord = ToColor32(first.color);
        }
    }

    public void UpdateClueBaner(string word) => _clueBaner?.SetOneWord(word, changeColorClueWord);

    /// <summary>
    /// Takes the board out of the screen's layout onto the backdrop, in its frame, and moves it to the middle at
    /// its preview scale, in real time; <paramref name="onDone"/> follows, at once when there is no board to move.
    /// </summary>
    public void ShowOnWinAnimation(Action onDone)
    {
        if (_group != null)
        {
            _group.enabled = false;
        }

        if (_bgScreen == null || _boardOnWin?.BoardRoot is not { } root)
        {
            onDone();
            return;
        }

        _bgScreen.sceneObject.SetActive(true);
        foreach (var surface in boardSurface)
        {
            surface.SetActive(false);
        }

        _boardOnWin.SetActiveFrame(true);
        _boardOnWin.SetBoardContentSortOrdering(WinSortOrder);
        _boardOnWin.ActualizeFrameSize();
        MoveRt(root, (RectTransform)root.parent!, (RectTransform)_bgScreen.transform);

        var curve = UIConstants.WinAnimationCurve;
        float duration = UIConstants.WinAnimationDuration;
        var sequence = Tweening.Sequence()
            .Append(_bgScreen.FadeTo(1f, duration).WithEase(curve))
            .Join(root.ScaleTo(_boardOnWin.GetPreviewScale(), duration).WithEase(curve))
            .Join(root.MoveAnchoredTo(Vector2.zero, duration).WithEase(curve));
        if (_boardOnWin.ShadowCanvasGroup is { } shadow)
        {
            sequence.Join(shadow.FadeTo(1f, duration).WithEase(curve));
        }

        sequence.WithUnscaledTime(true).LinkTo(sceneObject).OnComplete(() => onDone());
    }

    /// <summary>
    /// Moves the board root under <paramref name="newParent"/> where it stands on screen, anchored and pivoted at
    /// the middle, so its anchored position then says how far it is from the new parent's centre.
    /// </summary>
    public void MoveRt(RectTransform rect, RectTransform oldParent, RectTransform newParent)
    {
        BoardWinMove.CentrePivot(rect);
        Vector2 size = rect.rect.size;
        Vector2 parentSize = oldParent.rect.size;
        Vector2 anchor = rect.anchorMin;
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition += new Vector2((anchor.x - 0.5f) * parentSize.x, (anchor.y - 0.5f) * parentSize.y);
        rect.SetParent(newParent, true);
    }

    // Each channel clamped, scaled to a byte and rounded half to even.
    public static ByteColor ToColor32(Color color) => new(Channel(color.r), Channel(color.g), Channel(color.b), Channel(color.a));

    private static byte Channel(float value) => (byte)MathUtil.RoundToInt(MathUtil.Clamp01(value) * 255f);
}

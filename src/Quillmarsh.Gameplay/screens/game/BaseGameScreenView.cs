/*
 * Builds a game screen's board and word list and plays their effects. CreateBoard has to come
 * first, because the flight, the win animation and new letters read positions and fonts from the
 * board's cells; CreateClueWordData then builds the list that FindWord searches. Touches go to the
 * three handlers given to Subscribe until OnUnsubscribe clears them. A found word is handed to a
 * ClueFlyAnimation, which reports back through the finish action, while StartWinAnimation runs
 * several routines side by side, one of which calls FinishWinCallback.
 */
using System.Collections;
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The view every game screen builds on: the board and its input, the word list under it, the flight of a
/// found word's letters into that list, the board's win animation and the in-game tutorial objects.
/// </summary>
public abstract class BaseGameScreenView : AbstractWindowView
{
    public const float LetterDelay = 0.12f;
    public const float SweepDelay = 0.1f;

    public BoardView? boardView;
    public GameInput? input;
    public RectTransform? lineTransform;
    public RectTransform? _hintTransform;
    public RectTransform? clueTransform;
    public GlyphmeshText? animationText;
    public RectTransform? animationTransform;
    public ViewTemplate? flyAnimationTemplate;
    public SimpleButton? tutorialButton;
    public SceneObject[] tutorObjects = [];
    public SceneObject? debugPanel;
    public float boardPadding;
    public float clueGap;

    protected LayoutClueWord? _clueBaner;
    protected BaseGameModeSettings? _gameModeSettings;
    protected TmpFontsController? _fontsHelper;

    /// <summary>
    /// Read when the wait in FinishWin ends, so it may still be set after StartWinAnimation has
    /// begun.
    /// </summary>
    public Action? FinishWinCallback;

    public bool IsTutorialStarted { get; private set; }

    public BoardView BoardView => boardView!;

    internal GameInput GameInput => input!;

    public RectTransform LineTransform => lineTransform!;

    public RectTransform HintTransform => _hintTransform!;

    internal LayoutClueWord? ClueWords => _clueBaner;

    internal void CreateBoard(IReadOnlyList<string> words, char[,] grid, BoardInfo boardInfo, BaseGameModeSettings settings, TmpFontsController? fonts)
    {
        _fontsHelper = fonts;
        _gameModeSettings = settings;
        var font = fonts?.GetFont(settings.BoardFontStyle)?.Asset;
        BoardView.CreateBoardCells(boardInfo.Size, grid, boardInfo.Row, boardInfo.Column, font, settings.BoardFontSize);
        // Runs after CreateBoardCells, because the panel is sized from the board's sizeDelta.
        FitPanelToBoard();

        GameInput.SetBoard(boardInfo);
    }

    // Tablet boards have cells of a fixed size; the panel keeps its padding around them.
    private void FitPanelToBoard()
    {
        if (BoardView.ParentBoardTransform is { } panel)
        {
            var board = BoardView.BoardTransform.sizeDelta;
            panel.sizeDelta = new Vector2(board.x + 2f * boardPadding, board.y + 2f * boardPadding);

            // A word list that hangs from the top follows the panel's bottom edge.
            if (clueTransform != null && clueTransform.anchorMin.y >= 1f && clueTransform.anchorMax.y >= 1f && panel.anchorMax.y >= 1f)
            {
                // Position minus height is the bottom edge for a panel whose pivot is at its top:
                // at y -200, 640 high and with a gap of 30, the list goes to -870.
                float top = panel.anchoredPosition.y - panel.sizeDelta.y - clueGap;
                clueTransform.anchoredPosition = new Vector2(clueTransform.anchoredPosition.x, top);
            }
        }
    }

    internal virtual void CreateClueWordData(IReadOnlyList<string> words, GameSettings gameSettings, BaseGameModeSettings settings, TmpFontsController? fonts, CultureInfo culture)
    {
        var layout = Resources.Find<ViewTemplate>(gameSettings.Layout);
        var text = Resources.Find<ViewTemplate>(gameSettings.Text);
        if (layout == null || text == null || clueTransform == null)
        {
            // If no list was built before, FindClueWord now yields null and FindWord calls its
            // finish action straight away, so found words get no flight.
            EngineLog.Error("[GameScreen] The word list templates are missing");
            return;
        }

        _clueBaner = new LayoutClueWord(words, layout, text, clueTransform, fonts?.GetFont(settings.ClueFontStyle)?.Asset, settings.MaxFontSize, culture);
    }

    /// <summary>
    /// Assigns the handlers instead of adding them, so a second call replaces the first set.
    /// </summary>
    public virtual void Subscribe(Action<Vector2Int> onTouchBegin, Action<Vector2, Vector2Int, Vector2Int> onDrag, Action onTouchEnd)
    {
        GameInput.onTouchBeginAction = onTouchBegin;
        GameInput.onDrugAction = onDrag;
        GameInput.onEndTouchAction = onTouchEnd;
        debugPanel?.SetActive(false);
    }

    protected override void OnUnsubscribe()
    {
        if (input != null)
        {
            input.onTouchBeginAction = null;
            input.onDrugAction = null;
            input.onEndTouchAction = null;
        }
    }

    /// <summary>Flies the found word's letters into its entry of the word list; without an entry the finish action runs at once.</summary>
    public void FindWord(TreeNode node, ByteColor color, int count, Action<int>? finishFlying, bool withAnimation, float sizeFactor)
    {
        var entry = FindClueWord(node.Word);
        // Worked out before the entry is tested, so the board's cells must exist even for a word
        // missing from the list.
        var start = GetBoardWordCenterPosition(node);
        if (entry == null)
        {
            finishFlying?.Invoke(count);
            return;
        }

        if (!withAnimation)
        {
            // Marks the entry at once, without letters and without calling finishFlying; an alpha
            // of 255 becomes 76, close to the 0.3 that an animated entry fades to.
            entry.color = new ByteColor(color.r, color.g, color.b, (byte)(color.a * 0.3f));
            return;
        }

        // The letters start on one spot and ClueFlyAnimation spreads them by their widths. It
        // takes over this list, empties it as letters take off and destroys their objects.
        var letters = new List<GlyphmeshText>();
        foreach (char letter in node.Word)
        {
            var symbol = CreateSymbol(sizeFactor);
            symbol.text = letter.ToString();
            symbol.rectTransform.sizeDelta = symbol.GetPreferredValues();
            symbol.transform.position = new Vector3(start.x, start.y, 0f);
            letters.Add(symbol);
        }

        var flight = flyAnimationTemplate!.Instantiate(transform).Get<ClueFlyAnimation>()!;
        flight.activate = letters;
        flight.ClueWord = entry;
        flight.selectColor = color;
        flight.CountFindWord = count;
        flight.MoveOffset = BoardView.CellSize.x;
        flight.Play(finishFlying);
    }

    public GlyphmeshText? FindClueWord(string word) =>
        _clueBaner?.Find(word);

    /// <summary>Where the letters take off: the middle of the word on the row of its end with the larger row index.</summary>
    public Vector3 GetBoardWordCenterPosition(TreeNode node)
    {
        // Positions hold the column in x and the row in y, while BoardCells is indexed by row
        // first. A word from (1, 2) to (4, 5) uses row 5 and columns 1 and 4, so the letters start
        // halfway between those two cells.
        var start = node.StartPositionOnBoard;
        var end = node.EndPositionOnBoard;
        int row = Math.Max(start.y, end.y);
        var p1 = BoardView.BoardCells[row, start.x].TextMesh.transform.position;
        if (start.x == end.x)
        {
            return p1;
        }

        var p2 = BoardView.BoardCells[row, end.x].TextMesh.transform.position;
        return (p1 + p2) * 0.5f;
    }

    public void StartWinAnimation(IReadOnlyList<string> words, WordTree trie)
    {
        foreach (var word in words)
        {
            StartRoutine(BlinkWord(trie.GetNode(word)));
        }

        StartRoutine(SweepBoard());
        // Max throws on an empty sequence, hence the 0. A longest word of 8 letters gives 0.48 +
        // 0.11 + 1.3 = 1.89 s; the wait depends on word length alone and does not follow the
        // sweep, which takes 0.2 s per column.
        int longest = words.Count == 0 ? 0 : words.Max(word => word.Length);
        StartRoutine(FinishWin(0.06f * longest + 0.11f + 1.3f));
    }

    /// <summary>The one-word screens' tutorial, shown while its stored flag asks for it.</summary>
    public void IsStartTutor(Action? pause)
    {
        SetActiveTutor(false);
        if (PlayerPrefsManagerDC.IsGameTutorialShow)
        {
            StartRoutine(StartTutor(pause));
        }
    }

    public void SetActiveTutor(bool isActive)
    {
        IsTutorialStarted = isActive;
        foreach (var tutorObject in tutorObjects)
        {
            tutorObject.SetActive(isActive);
        }
    }

    public void SubscribeTutorialButton(Action onClick) => tutorialButton?.Subscribe(onClick);

    public void UnsubscribeTutorialButton() => tutorialButton?.UnsubscribeAll();

    public virtual void SetGameTutorialShown()
    {
    }

    /// <summary>
    /// Takes font and size from cell [0, 0], so it needs a filled board, and animationText and
    /// animationTransform must be set. With raycastTarget off the letter does not catch touches.
    /// </summary>
    public GlyphmeshText CreateSymbol(float sizeFactor)
    {
        var node = new SceneObject("Letter", typeof(RectTransform), typeof(GlyphmeshText));
        node.transform.SetParent(animationTransform!, false);
        var symbol = node.Get<GlyphmeshText>()!;
        symbol.alignment = animationText!.alignment;
        symbol.fontStyle = animationText.fontStyle;
        symbol.raycastTarget = false;
        symbol.fontSize = BoardView.BoardCells[0, 0].TextMesh.fontSize * sizeFactor;
        symbol.font = BoardView.BoardCells[0, 0].TextMesh.font;
        // Inside a mirrored (right-to-left) window a letter is flipped back to read.
        if (animationTransform!.lossyScale.x < 0f)
        {
            symbol.transform.localScale = new Vector3(-1f, 1f, 1f);
        }

        return symbol;
    }

    /// <summary>
    /// Waits a frame before showing the objects; pause runs last, when IsTutorialStarted is already
    /// true.
    /// </summary>
    protected IEnumerator StartTutor(Action? pause)
    {
        yield return null;
        SetActiveTutor(true);
        SetGameTutorialShown();
        pause?.Invoke();
    }

    /// <summary>
    /// Waits before each letter, so the first blinks after 0.12 s and the eighth after 0.96 s. The
    /// words' routines run at the same time.
    /// </summary>
    private IEnumerator BlinkWord(TreeNode node)
    {
        int length = node.Word.Length;
        for (int i = 0; i < length; i++)
        {
            yield return Wait.Seconds(LetterDelay);
            var cell = node.StartPositionOnBoard + node.Direction * i;
            BoardView.BoardCells[cell.y, cell.x].StartHintAnimation();
        }
    }

    // From the bottom-left corner to the top-right one, one diagonal every 0.1 s.
    private IEnumerator SweepBoard()
    {
        var cells = BoardView.BoardCells;
        int n = BoardView.Column;
        // k is row minus column: n - 1 reaches one cell, in row n - 1 and column 0, k = 0 is the
        // main diagonal, and k = -n reaches no cell and just adds a last wait.
        for (int k = n - 1; k >= -n; k--)
        {
            for (int j = 0; j < n; j++)
            {
                int row = j + k;
                // The scan covers an n by n square, so the limits keep it inside a board with
                // fewer rows. Cells marked IsFindLetter are left out.
                if (row >= 0 && row < Math.Min(cells.GetLength(0), n) && j < cells.GetLength(1) && !cells[row, j].IsFindLetter)
                {
                    cells[row, j].StartWinAnimationSimpleWord();
                }
            }

            yield return Wait.Seconds(SweepDelay);
        }
    }

    private IEnumerator FinishWin(float seconds)
    {
        yield return Wait.Seconds(seconds);
        FinishWinCallback?.Invoke();
    }
}

using System.Collections;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;
using Hostbridge.UI;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The tutorial's view: the title and skip button, the board with all its words listed under it, the panel of
/// praise and explanations, and the finger that moves along the current word over a faint selection line.
/// </summary>
public sealed class TutorialGameScreenView : BaseGameScreenView
{
    public const float FingerSeconds = 1f;
    public const float GuideLineAlpha = 0.3f;

    public SimpleButton? skipButton;
    public GlyphmeshText? gameModeText;
    public GlyphmeshText? hintText;
    public Image? backGroundHint;
    public RectTransform? fingerParent;
    public RectTransform? finger;
    public Image? _bgScreen;
    public BoardOnWinController? _boardOnWin;
    public List<ViewTemplate> WidgetControllers = [];

    private Vector3 _rotateAngle = TutorialFingerPose.DefaultRotateAngle;
    private (Vector2Int Start, Vector2Int End, SelectedLineController Line, int WordsLeft, Vector3 From)? _hint;

    public RectTransform? Finger => finger;

    public bool IsFingerShown => fingerParent != null && fingerParent.sceneObject.activeFlag;

    public string HintText => hintText?.text ?? "";

    // A resized window moves the board: the finger starts its word again where the letters are now.
    protected override void LateUpdate()
    {
        if (_hint is { } hint && IsFingerShown && BoardView.BoardCells[hint.Start.y, hint.Start.x].RootTextTransform.position != hint.From)
        {
            _hint = null;
            hint.Line.DeleteLine();
            StartRoutine(StartHintAnimation(hint.Start, hint.End, hint.Line, hint.WordsLeft));
        }
    }

    public void Subscribe(Action onSkip, Action<Vector2Int> onBoardClick, Action<Vector2, Vector2Int, Vector2Int> onBoardDrug, Action onBoardTouchEnd)
    {
        Subscribe(onBoardClick, onBoardDrug, onBoardTouchEnd);
        skipButton?.Subscribe(onSkip);
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        skipButton?.UnsubscribeAll();
    }

    public void SetStartData(string title, ByteColor colour)
    {
        if (gameModeText != null)
        {
            gameModeText.text = title;
        }

        SetPanelColour(colour);
    }

    public void SetHintText(string text, ByteColor colour)
    {
        if (hintText != null)
        {
            hintText.text = text;
        }

        SetPanelColour(colour);
    }

    /// <summary>Shows the finger moving to and fro along the word, the guide line following it.</summary>
    internal IEnumerator StartHintAnimation(Vector2Int start, Vector2Int end, SelectedLineController line, int wordsLeft)
    {
        yield return Wait.EndOfFrame;
        if (finger == null || fingerParent == null)
        {
            yield break;
        }

        fingerParent.sceneObject.SetActive(true);
        var from = BoardView.BoardCells[start.y, start.x].RootTextTransform.position;
        var to = BoardView.BoardCells[end.y, end.x].RootTextTransform.position;
        var step = TutorialFingerPose.Direction(from, to);
        var direction = new Vector2Int((int)step.x, (int)step.y);
        bool forward = true;
        NewGuideLine(line, start);
        var pose = TutorialFingerPose.For(wordsLeft, finger.localEulerAngles, _rotateAngle);
        finger.localEulerAngles = pose.Angles;
        _rotateAngle = pose.RotateAngle;
        finger.position = from;
        finger.KillTweens();
        // At each end of a leg the guide line starts again from the letter the finger is on, pointing back.
        finger.MoveTo(to, FingerSeconds).WithEase(Ease.InOutExpo).WithLoops(-1, LoopType.Yoyo)
            .OnUpdate(() => line.StretchLine(new Vector2(finger.position.x, finger.position.y), direction))
            .OnStepComplete(() =>
            {
                line.DeleteLine();
                direction = new Vector2Int(-direction.x, -direction.y);
                NewGuideLine(line, forward ? end : start);
                forward = !forward;
            });
        finger.RotateLocalTo(pose.Angles + _rotateAngle, FingerSeconds).WithEase(Ease.InOutExpo).WithLoops(-1, LoopType.Yoyo);
        _hint = (start, end, line, wordsLeft, from);
    }

    private static void NewGuideLine(SelectedLineController line, Vector2Int cell)
    {
        line.CreateLine(cell, false);
        line.SetLineAlfaColor(GuideLineAlpha);
        if (line.Line is { lineImage: { } image })
        {
            image.KillTweens();
            image.FadeTo(0f, FingerSeconds).WithEase(Ease.InQuart).WithLoops(-1, LoopType.Restart);
        }
    }

    internal void StopFingerAnimation(SelectedLineController? line)
    {
        _hint = null;
        finger?.KillTweens();
        fingerParent?.sceneObject.SetActive(false);
        if (line?.Line is { lineImage: { } image })
        {
            image.KillTweens();
        }
    }

    /// <summary>Fades the win backdrop in and moves the board onto it, then goes on.</summary>
    public void ShowOnWinAnimation(Action onDone)
    {
        if (_bgScreen == null || _boardOnWin == null)
        {
            onDone();
            return;
        }

        if (_boardOnWin.BoardRoot is { } root)
        {
            BoardWinMove.CentrePivot(root);
        }

        StartRoutine(BoardWinMove.ShowOnWinAnimation(_boardOnWin, _bgScreen, onDone, BoardWinMove.TutorialSortOrder, false));
    }

    private void SetPanelColour(ByteColor colour)
    {
        if (backGroundHint != null)
        {
            backGroundHint.color = colour;
        }
    }
}

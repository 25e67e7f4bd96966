using System.Collections;
using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>
/// The board's move out of a game screen onto the win backdrop: the frame comes on, the board root moves under
/// the backdrop without a jump, then backdrop, scale, place and shadow settle together in unscaled time.
/// </summary>
internal static class BoardWinMove
{
    public const int WinSortOrder = 5;
    public const int TutorialSortOrder = 11;

    /// <param name="clearShadow">The shadow starts clear and comes in with the move (the game screens), or fades on from where it is.</param>
    public static IEnumerator ShowOnWinAnimation(BoardOnWinController board, Image bgScreen, Action onDone, int sortOrder = WinSortOrder, bool clearShadow = true)
    {
        bgScreen.sceneObject.SetActive(true);
        if (clearShadow)
        {
            board.SetActiveFrame(true, 0f);
        }
        else
        {
            board.SetActiveFrame(true);
        }

        board.SetBoardContentSortOrdering(sortOrder);
        board.ActualizeFrameSize();
        if (board.BoardRoot is not { } root)
        {
            onDone();
            yield break;
        }

        MoveRt(root, (RectTransform)bgScreen.transform);
        float startAlpha = bgScreen.color.a;
        Vector3 startScale = root.localScale;
        Vector3 endScale = board.GetPreviewScale();
        Vector2 startPosition = root.anchoredPosition;
        float startShadow = board.ShadowCanvasGroup != null ? board.ShadowCanvasGroup.alpha : 1f;
        float elapsed = 0f;
        while (elapsed < UIConstants.WinAnimationDuration)
        {
            yield return null;
            elapsed += Time.unscaledFrameDelta;
            float e = UIConstants.WinAnimationCurve.Evaluate(elapsed / UIConstants.WinAnimationDuration);
            Color c = bgScreen.color;
            bgScreen.color = new Color(c.r, c.g, c.b, startAlpha + (1f - startAlpha) * e);
            root.localScale = startScale + (endScale - startScale) * e;
            root.anchoredPosition = startPosition * (1f - e);
            if (board.ShadowCanvasGroup != null)
            {
                board.ShadowCanvasGroup.alpha = startShadow + (1f - startShadow) * e;
            }
        }

        onDone();
    }

    /// <summary>The same place said with the pivot in the middle, where the win move and the win screen expect it.</summary>
    public static void CentrePivot(RectTransform rect)
    {
        var shift = (new Vector2(0.5f, 0.5f) - rect.pivot) * rect.rect.size;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition += new Vector2(shift.x * rect.localScale.x, shift.y * rect.localScale.y);
    }

    /// <summary>Re-parents the board root keeping its place and size on screen, anchored at the new parent's centre.</summary>
    public static void MoveRt(RectTransform root, RectTransform parent)
    {
        Rect rect = root.rect;
        Vector3 world = root.position;
        root.anchorMin = new Vector2(0.5f, 0.5f);
        root.anchorMax = new Vector2(0.5f, 0.5f);
        root.SetParent(parent, true);
        root.sizeDelta = new Vector2(rect.width, rect.height);
        root.position = world;
    }
}

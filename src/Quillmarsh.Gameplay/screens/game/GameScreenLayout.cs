using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// Places a game screen's parts inside the safe area of whatever window it gets: the top bar across the
/// top, then the board, the word list (or the one-word card, above the board) and the hint button one
/// under the other, or, where that leaves the board larger, the board on the left with the word list and
/// the hint button beside it. The board keeps its cells and is scaled to fit, so nothing overlaps at any
/// window size. The today's-goals banner places go to the free room beside the board, never over its cells.
/// </summary>
internal sealed class GameScreenLayout : SceneBehaviour
{
    public const float BoardGap = 40f;
    public const float CardGap = 10f;
    public const float HintGap = 24f;
    public const float PreferredHintHeight = 240f;
    public const float LandscapeBoardShare = 0.55f;

    public RectTransform? topBar;
    public RectTransform? board;
    public RectTransform? clues;
    public RectTransform? hintBar;
    public bool cluesAboveBoard;

    private (Vector2 Size, Rect Safe, Vector2 Panel) _placed;

    protected override void LateUpdate() => Place();

    /// <summary>Places the parts now when the window, its safe area or the board panel changed since the last time.</summary>
    public void Place()
    {
        var root = (RectTransform)transform;
        if (topBar == null || board == null || clues == null || hintBar == null)
        {
            return;
        }

        // The board has left for the win preview: it is placed again when it is back.
        if (board.parent != root)
        {
            _placed = default;
            return;
        }

        Rect full = root.rect;
        Rect safe = SafeAreaFrame.SafeRect(root);
        var key = (full.size, safe, board.sizeDelta);
        if (key == _placed || full.width <= 0f || full.height <= 0f)
        {
            return;
        }

        _placed = key;
        Vector2 panel = board.sizeDelta;
        float clueHeight = clues.sizeDelta.y;
        float hintSide = hintBar.sizeDelta.y;
        float margin = GameScreenTemplates.Margin;
        float barBottom = safe.yMax - GameScreenTemplates.TopBarHeight;
        float hintRoom = hintSide + 2f * HintGap;
        float clueWidth = Math.Min(GameScreenTemplates.BoardSide, safe.width - 2f * margin);

        Put(topBar, new Vector2(0.5f, 1f), new Vector2(safe.center.x, safe.yMax), new Vector2(safe.width, GameScreenTemplates.TopBarHeight));

        float tallTop = cluesAboveBoard ? barBottom - CardGap - clueHeight - BoardGap : barBottom - BoardGap;
        float tallBelow = cluesAboveBoard ? hintRoom : GameScreenTemplates.ClueGap + clueHeight + hintRoom;
        float tall = Fit(panel, safe.width - 2f * margin, tallTop - safe.y - tallBelow);
        float wideTop = barBottom - BoardGap;
        float leftWidth = safe.width * LandscapeBoardShare;
        float wide = Fit(panel, leftWidth - 2f * margin, wideTop - safe.y - margin);
        if (wide > tall)
        {
            float side = panel.x * wide;
            float boardX = safe.x + Math.Max(margin, (leftWidth - side) / 2f) + side / 2f;
            PlaceBoard(new Vector2(boardX, wideTop), wide);
            float columnLeft = boardX + side / 2f + margin;
            float columnWidth = Math.Max(0f, safe.xMax - margin - columnLeft);
            float columnX = columnLeft + columnWidth / 2f;
            PlaceClues(columnX, columnWidth, wideTop, clueHeight);
            PlaceHint(columnX, wideTop - clueHeight, safe.y);
        }
        else if (cluesAboveBoard)
        {
            PlaceClues(safe.center.x, clueWidth, barBottom - CardGap, clueHeight);
            PlaceBoard(new Vector2(safe.center.x, tallTop), tall);
            PlaceHint(safe.center.x, tallTop - panel.y * tall, safe.y);
        }
        else
        {
            PlaceBoard(new Vector2(safe.center.x, tallTop), tall);
            float clueTop = tallTop - panel.y * tall - GameScreenTemplates.ClueGap;
            PlaceClues(safe.center.x, clueWidth, clueTop, clueHeight);
            PlaceHint(safe.center.x, clueTop - clueHeight, safe.y);
        }

        PlaceBanners(safe);
    }

    // Each banner place takes the room above, below, right or left of the board where it shows largest (up to its
    // own size), keeping its pivot's side of that room: a drag that starts on a letter always reaches the board.
    private void PlaceBanners(Rect safe)
    {
        if (GetInChildren<Talvonar.Ui.IGameScreenBanner>() is not { } banner)
        {
            return;
        }

        Vector2 side = board!.sizeDelta * board.localScale.x;
        Vector2 at = board.anchoredPosition;
        var cells = new Rect(at.x - side.x / 2f, at.y - side.y, side.x, side.y);
        List<Rect> rooms = KeepOff(
        [
            Rect.MinMaxRect(safe.xMin, cells.yMax, safe.xMax, safe.yMax),
            Rect.MinMaxRect(safe.xMin, safe.yMin, safe.xMax, cells.yMin),
            Rect.MinMaxRect(cells.xMax, safe.yMin, safe.xMax, safe.yMax),
            Rect.MinMaxRect(safe.xMin, safe.yMin, cells.xMin, safe.yMax),
        ], BarButtons(safe));
        foreach (RectTransform? place in banner.Places)
        {
            if (place == null)
            {
                continue;
            }

            Vector2 size = place.sizeDelta;
            Rect best = rooms[0];
            float fit = -1f;
            foreach (Rect room in rooms)
            {
                float f = Math.Min(1f, Math.Min(room.width / size.x, room.height / size.y));
                if (f > fit + 0.001f)
                {
                    (best, fit) = (room, f);
                }
            }

            Vector2 pivot = place.pivot;
            Put(place, pivot, new Vector2(best.xMin + pivot.x * best.width, best.yMin + pivot.y * best.height), size);
            float scale = Math.Max(0f, fit);
            place.localScale = new Vector3(scale, scale, 1f);
        }
    }

    // The top bar's buttons in the screen's frame: a banner over them would take their taps.
    private List<Rect> BarButtons(Rect safe)
    {
        var buttons = new List<Rect>();
        Vector2 barMin = new(safe.xMin, safe.yMax - GameScreenTemplates.TopBarHeight);
        Vector2 barSize = new(safe.width, GameScreenTemplates.TopBarHeight);
        foreach (Transform child in topBar!)
        {
            if (child is RectTransform rect && child.sceneObject.activeFlag && child.sceneObject.Get<Button>() is not null)
            {
                Vector2 min = barMin + Vector2.Scale(rect.anchorMin, barSize) + rect.offsetMin;
                Vector2 max = barMin + Vector2.Scale(rect.anchorMax, barSize) + rect.offsetMax;
                buttons.Add(Rect.MinMaxRect(min.x, min.y, max.x, max.y));
            }
        }

        return buttons;
    }

    // Each room a button reaches into gives way to its parts below, left and right of the button.
    private static List<Rect> KeepOff(List<Rect> rooms, List<Rect> obstacles)
    {
        foreach (Rect obstacle in obstacles)
        {
            var kept = new List<Rect>(rooms.Count);
            foreach (Rect room in rooms)
            {
                if (!room.Overlaps(obstacle))
                {
                    kept.Add(room);
                    continue;
                }

                kept.Add(Rect.MinMaxRect(room.xMin, room.yMin, room.xMax, Math.Min(room.yMax, obstacle.yMin)));
                kept.Add(Rect.MinMaxRect(room.xMin, room.yMin, Math.Min(room.xMax, obstacle.xMin), room.yMax));
                kept.Add(Rect.MinMaxRect(Math.Max(room.xMin, obstacle.xMax), room.yMin, room.xMax, room.yMax));
            }

            rooms = kept.Where(r => r.width > 0f && r.height > 0f).ToList();
        }

        return rooms;
    }

    // The board's scale that fits its panel into the room, never larger than its own size.
    private static float Fit(Vector2 panel, float width, float height) =>
        panel.x <= 0f || panel.y <= 0f ? 1f : Math.Max(0f, Math.Min(1f, Math.Min(width / panel.x, height / panel.y)));

    private void PlaceBoard(Vector2 topCentre, float scale)
    {
        Put(board!, new Vector2(0.5f, 1f), topCentre, board!.sizeDelta);
        board.localScale = new Vector3(scale, scale, 1f);
    }

    private void PlaceClues(float centreX, float width, float top, float height) =>
        Put(clues!, new Vector2(0.5f, 1f), new Vector2(centreX, top), new Vector2(width, height));

    // The hint button sits at its usual height when there is room above the bottom, else lower.
    private void PlaceHint(float centreX, float top, float bottom)
    {
        float side = hintBar!.sizeDelta.y;
        float hintY = Math.Max(side / 2f + HintGap, Math.Min(PreferredHintHeight, top - bottom - side / 2f - HintGap));
        Put(hintBar, new Vector2(0.5f, 0.5f), new Vector2(centreX, bottom + hintY), hintBar.sizeDelta);
    }

    private static void Put(RectTransform rect, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rect.anchorMin = rect.anchorMax = Vector2.zero;
        rect.pivot = pivot;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
    }
}

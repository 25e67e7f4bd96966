using Hostbridge;
using Hostbridge.Tweens;
using Talvonar.Tournaments.RecycledList;

namespace Talvonar.Tournaments.Scroll;

/// <summary>
/// The leaderboard's rows: fills them from the records, locks the list while the page animates, and makes the
/// floating copy of a row and the move that carries it to its new place.
/// </summary>
internal class TournamentUsersInfoDataList : DataListAdapter<LeaderboardUserData, LeaderboardPlayerEntryView>
{
    private PlayerEntryConfig? _config;
    private InnerScrollRect? _innerScroll;

    public event Action? OnVerticalMove;

    public bool Animating { get; private set; }

    /// <summary>The place at which the player's row is shown now.</summary>
    public int PlayerPos { get; set; }

    protected override void Start()
    {
        _innerScroll = listScrollRect as InnerScrollRect;
        if (_innerScroll != null)
        {
            _innerScroll.OnVerticalMove += RaiseVerticalMove;
        }
    }

    protected override void OnDestroy()
    {
        if (_innerScroll != null)
        {
            _innerScroll.OnVerticalMove -= RaiseVerticalMove;
        }
    }

    public void SetConfig(PlayerEntryConfig config) => _config = config;

    public void SetAnimating(bool isAnimating)
    {
        Animating = isAnimating;
        if (isAnimating)
        {
            StopScroll();
        }

        if (listScrollRect != null)
        {
            listScrollRect.enabled = !isAnimating;
        }
    }

    public override void SetItemContent(ListItem item)
    {
        if (item is not LeaderboardPlayerEntryView row || _config is null || item.Position < 0 || item.Position >= Count)
        {
            return;
        }

        LeaderboardUserData record = Data[item.Position];
        row.SetConfig(_config);
        row.ConfigureEntryView(record.Pos, record, !(record.IsPlayer || PlayerPos == record.Pos + 1));
    }

    /// <summary>The rows between make room while the list scrolls to centre the new place; one list update a step.</summary>
    public Tween? AnimateEntryMovement(int indexFrom, int indexTo, float time)
    {
        if (indexFrom < 0 || indexFrom >= Count || indexTo < 0 || indexTo >= Count)
        {
            return null;
        }

        Tween scroll = AnimateScrollToIndexCentered(indexTo, time).OnUpdate(null);
        Tween move = listView!.AnimateEntryReplacement(indexFrom, indexTo, time)!;
        return Tweening.Sequence().Append(move).Join(scroll).OnUpdate(listView.TryUpdateView);
    }

    /// <summary>A copy of the shown row at index, drawn alike, placed over the list where the row is.</summary>
    public LeaderboardPlayerEntryView? CreateCopyOfEntry(int index, bool isWidget)
    {
        if (!ItemViews.TryGetValue(index, out ListItem? shown) || shown is not LeaderboardPlayerEntryView)
        {
            return null;
        }

        var copy = (LeaderboardPlayerEntryView)CreateItem();
        copy.Position = shown.Position;
        SetItemContent(copy);
        copy.Rect.anchoredPosition = shown.Rect.anchoredPosition;
        Transform? above = isWidget ? itemsContainer!.parent?.parent : itemsContainer!.parent;
        copy.transform.SetParent(above, true);
        return copy;
    }

    public float GetAnchoredPositionForIndexCentered(int index) =>
        listView!.GetAnchoredOyPositionForIndex(index) - listView.GetParentAnchoredOyPositionForIndex(index - listView.EntriesShiftToCenter());

    public void EnableEntryAtIndex(int index, bool isEnabled) => listView?.EnableEntryAtIndex(index, isEnabled);

    private void RaiseVerticalMove() => OnVerticalMove?.Invoke();
}

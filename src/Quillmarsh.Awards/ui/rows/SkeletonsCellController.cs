/*
 * Moves a cell's placeholders between loading, no-connection and off. SetState carries out each
 * change, while StartLoop and StopLoop own the single endless tween sequence behind the sweep.
 * Activate only applies palette colours and leaves the state alone.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>A cell's placeholders: sweeping while its picture loads, still with a no-connection icon when it failed.</summary>
internal sealed class SkeletonsCellController : SceneBehaviour
{
    [StoredField]
    public Image? _noWifiIcon;

    [StoredField]
    public AwardSkeletonAbstract[] _skeletons = [];

    /// <summary>
    /// Set while a sweep runs; StopLoop both kills it and clears the reference.
    /// </summary>
    private Sequence? _loop;
    /// <summary>
    /// Starts at None, so a first request for Off is carried out and not taken for a repeat.
    /// </summary>
    private StubCellState _currentState = StubCellState.None;

    public StubCellState State => _currentState;

    /// <summary>Colours the placeholders from the palette.</summary>
    public void Activate()
    {
        if (_noWifiIcon is not null)
        {
            _noWifiIcon.color = Palette.Get("awards_cell_no_wifi");
        }

        foreach (AwardSkeletonAbstract skeleton in _skeletons)
        {
            if (skeleton.Background is not null)
            {
                skeleton.Background.color = Palette.Get("awards_cell_skeleton");
            }

            if (skeleton.ImgMove?.Get<Image>() is { } highlight)
            {
                highlight.color = Palette.Get("awards_cell_skeleton_light");
            }
        }
    }

    public void SetState(StubCellState state)
    {
        // A repeated request must not restart the sweep from its beginning.
        if (state == _currentState)
        {
            return;
        }

        // Remembered because the icon is shown in NoWifi alone, so it needs hiding only when that
        // state is left.
        StubCellState from = _currentState;
        _currentState = state;
        switch (state)
        {
            case StubCellState.Off:
                AllOff(fully: true);
                if (from == StubCellState.NoWifi)
                {
                    ShowIcon(false);
                }

                break;
            case StubCellState.Loading:
                if (from == StubCellState.NoWifi)
                {
                    ShowIcon(false);
                }

                StartLoop();
                break;
            case StubCellState.NoWifi:
                StopLoop();
                foreach (AwardSkeletonAbstract skeleton in _skeletons)
                {
                    skeleton.Activate();
                    // Without its moving highlight the placeholder stays visible but no longer
                    // looks as if it were loading.
                    skeleton.ImgMove?.sceneObject.SetActive(false);
                }

                ShowIcon(true);
                break;
            default:
                AllOff(fully: true);
                if (from == StubCellState.NoWifi)
                {
                    ShowIcon(false);
                }

                break;
        }
    }

    /// <summary>
    /// The sequence has no end of its own, so it has to be killed before the objects it moves are
    /// gone.
    /// </summary>
    protected override void OnDestroy() => StopLoop();

    private void StartLoop()
    {
        // Ends an earlier sequence first, so that two never move the same highlights.
        StopLoop();
        _loop = Tweening.Sequence();
        foreach (AwardSkeletonAbstract skeleton in _skeletons)
        {
            skeleton.Activate();
            if (skeleton.ImgMove is { } highlight)
            {
                highlight.anchoredPosition = new Vector2(skeleton.From, highlight.anchoredPosition.y);
                // Joined sweeps run side by side, each with its own delay and duration.
                _loop.Join(highlight.MoveAnchoredXTo(skeleton.To, skeleton.Duration).WithDelay(skeleton.Delay));
            }
        }

        _loop.WithLoops(-1);
    }

    private void StopLoop()
    {
        _loop?.Kill();
        _loop = null;
    }

    private void AllOff(bool fully)
    {
        StopLoop();
        foreach (AwardSkeletonAbstract skeleton in _skeletons)
        {
            skeleton.Deactivate(fully);
        }
    }

    private void ShowIcon(bool shown) => _noWifiIcon?.sceneObject.SetActive(shown);
}

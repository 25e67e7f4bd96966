/*
 * Shows one dot per page and marks the current one by moving a single coloured dot among its
 * siblings, so no colours are swapped on a page change. Initialize must run before SetActiveDot
 * has any effect, and it rebuilds the row only when the owner's hash changes. The colour setters
 * repaint dots that already exist.
 */
using Hostbridge;
using Hostbridge.UI;

namespace TodaysGoals.Ui;

/// <summary>The popup's page dots: the coloured one walks along the row to the current page.</summary>
internal sealed class TodaysGoalsPaginator : SceneBehaviour
{
    public ViewTemplate? _dotTemplate;
    public HorizontalLayoutGroup? _layout;

    private readonly List<Image> _dots = new();
    private Color _activeColor = new(1f, 1f, 1f, 1f);
    private Color _inactiveColor = new(1f, 1f, 1f, 0.4509804f);
    private Image? _activeDot;
    private int _ownerHash;
    private int _count;

    public Color ActiveColor
    {
        get => _activeColor;
        set
        {
            _activeColor = value;
            if (_activeDot is not null)
            {
                _activeDot.color = value;
            }
        }
    }

    public Color InactiveColor
    {
        get => _inactiveColor;
        set
        {
            _inactiveColor = value;
            foreach (Image dot in _dots.Where(d => d != _activeDot))
            {
                dot.color = value;
            }
        }
    }

    public int DotCount => _dots.Count;

    public void Initialize(int dotsCount, int hash)
    {
        _count = dotsCount;
        if (hash == _ownerHash)
        {
            return;
        }

        foreach (Image dot in _dots)
        {
            EngineObject.Destroy(dot.sceneObject);
        }

        _dots.Clear();
        _activeDot = null;
        _ownerHash = hash;
        // A single page needs no dots; _activeDot stays null, and SetActiveDot then does nothing.
        if (_count < 2 || _dotTemplate is null)
        {
            return;
        }

        Transform parent = _layout is not null ? _layout.transform : transform;
        for (int i = 0; i < _count; i++)
        {
            Image dot = _dotTemplate.Instantiate(parent).Get<Image>()!;
            dot.color = i == 0 ? _activeColor : _inactiveColor;
            _dots.Add(dot);
        }

        _activeDot = _dots[0];
    }

    /// <summary>
    /// With dots A, B, C and A active, index 2 gives B, C, A. The index counts all children of the
    /// parent, so the row should hold nothing but dots.
    /// </summary>
    public void SetActiveDot(int index) => _activeDot?.transform.SetSiblingIndex(index);
}

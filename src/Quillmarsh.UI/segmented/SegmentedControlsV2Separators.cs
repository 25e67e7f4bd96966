/*
 * Draws the lines between segments and hides some of them depending on the selected index. Build
 * sets their number, positions and starting alphas; Select then changes those whose visibility
 * differs, as listed by SegmentedSeparatorRules. Hiding means alpha 0, so a hidden line keeps its
 * place. _tweens has one slot per separator, which lets a new fade replace the one running on the
 * same line.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>The separators of a second-version control: none for one or two segments, else one per border.</summary>
internal sealed class SegmentedControlsV2Separators
{
    private readonly RectTransform? _parent;
    private readonly float _animationDuration;
    private readonly Ease _animationEase;
    private readonly SegmentedPool<Image> _separators;
    private bool _isActive;
    private Color _activeColor;
    private int _current;
    private Tween?[] _tweens = [];

    public SegmentedControlsV2Separators(ViewTemplate? template, RectTransform? parent, float animationDuration, Ease animationEase)
    {
        _parent = parent;
        _separators = new SegmentedPool<Image>(
            () => template is null ? null : EngineObject.Instantiate<Image>(template, parent),
            _ => { });
        _animationDuration = animationDuration;
        _animationEase = animationEase;
    }

    public bool IsActive => _isActive;

    public IReadOnlyList<Image> Active => _separators.Active;

    public void Build(int itemsCount, int current, Color activeColor, bool rebuild)
    {
        // Has to come before _tweens is replaced below, or the old fades would run on with no
        // reference left to stop them.
        StopAll();
        if (itemsCount < 3)
        {
            _separators.Resize(0);
            // Makes Select return at once and tells the control to skip the separators' layout.
            _isActive = false;
            return;
        }

        _isActive = true;
        _activeColor = activeColor;
        _current = current;
        // Five segments have four inner borders, hence four separators and four slots.
        _tweens = new Tween?[itemsCount - 1];
        // Compared before Resize, which would make the counts equal.
        var changed = _separators.Active.Count != itemsCount - 1;
        _separators.Resize(itemsCount - 1);
        if (changed || rebuild)
        {
            Layout();
        }

        for (var j = 0; j < _separators.Active.Count; j++)
        {
            // Hidden lines get the red, green and blue values too, so showing them later only has
            // to change the alpha.
            var hidden = SegmentedSeparatorRules.IsHiddenBeside(j, current);
            _separators.Active[j].color = new Color(activeColor.r, activeColor.g, activeColor.b, hidden ? 0f : activeColor.a);
        }
    }

    /// <summary>Separator j sits on the border after segment j.</summary>
    public void Layout()
    {
        if (_parent is null)
        {
            return;
        }

        // The count plus one is the number of segments: four separators over a width of 1000 give
        // a step of 200 and lines at 200, 400, 600 and 800.
        var step = _parent.rect.width / (_separators.Active.Count + 1);
        for (var j = 0; j < _separators.Active.Count; j++)
        {
            _separators.Active[j].rectTransform.anchoredPosition = new Vector2(step * (j + 1), 0f);
        }
    }

    public void Select(int index, bool animated)
    {
        if (!_isActive || index == _current)
        {
            return;
        }

        foreach (var (j, visible) in SegmentedSeparatorRules.Changes(_current, index, _separators.Active.Count))
        {
            // Fades back to the theme colour's own alpha and not to 1, so a translucent separator
            // stays translucent.
            Fade(j, visible ? _activeColor.a : 0f, animated);
        }

        _current = index;
    }

    public void StopAll()
    {
        for (var j = 0; j < _tweens.Length; j++)
        {
            _tweens[j]?.Kill();
            _tweens[j] = null;
        }
    }

    private void Fade(int index, float alpha, bool animated)
    {
        if (index >= _tweens.Length)
        {
            return;
        }

        // Killed for an unanimated change as well, since a running fade would overwrite the alpha
        // set below.
        _tweens[index]?.Kill();
        _tweens[index] = null;
        var image = _separators.Active[index];
        if (animated)
        {
            _tweens[index] = image.FadeTo(alpha, _animationDuration).WithEase(_animationEase);
        }
        else
        {
            var c = image.color;
            image.color = new Color(c.r, c.g, c.b, alpha);
        }
    }
}

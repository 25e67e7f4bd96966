/*
 * Keeps one thin image for each inner border of a segmented control and hides those that
 * SegmentedSeparatorRules names for the selected segment. Build sets count, places and colours at
 * once; Select then fades just the separators whose visibility changes, and StopAll kills running
 * fades. Spare images are switched off and cached, and Resize draws on that cache before it
 * instantiates the template. _active and _tweens share an index, so tween j belongs to separator
 * j.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>The separators of a second-version control: none for one or two segments, else one per border.</summary>
public sealed class SegmentedControlsV2Separators
{
    private readonly ViewTemplate? _template;
    private readonly RectTransform? _parent;
    private readonly float _animationDuration;
    private readonly Ease _animationEase;
    private readonly List<Image> _active = [];
    private readonly List<Image> _cached = [];
    private bool _isActive;
    private Color _activeColor;
    private int _current;
    private Tween?[] _tweens = [];

    public SegmentedControlsV2Separators(ViewTemplate? template, RectTransform? parent, float animationDuration, Ease animationEase)
    {
        _template = template;
        _parent = parent;
        _animationDuration = animationDuration;
        _animationEase = animationEase;
    }

    public bool IsActive => _isActive;

    public IReadOnlyList<Image> Active => _active;

    public void Build(int itemsCount, int current, Color activeColor, bool rebuild)
    {
        // Runs before _tweens is replaced below; otherwise old fades would lose their handle and
        // go on writing alpha over the colours set here.
        StopAll();
        if (itemsCount < 3)
        {
            Resize(0);
            _isActive = false;
            return;
        }

        _isActive = true;
        _activeColor = activeColor;
        _current = current;
        _tweens = new Tween?[itemsCount - 1];
        // Compared before Resize, which brings the count up to date and would hide the change.
        var changed = _active.Count != itemsCount - 1;
        Resize(itemsCount - 1);
        if (changed || rebuild)
        {
            Layout();
        }

        for (var j = 0; j < _active.Count; j++)
        {
            var hidden = SegmentedSeparatorRules.IsHiddenBeside(j, current);
            _active[j].color = new Color(activeColor.r, activeColor.g, activeColor.b, hidden ? 0f : activeColor.a);
        }
    }

    /// <summary>Separator j sits on the border after segment j.</summary>
    public void Layout()
    {
        if (_parent is null)
        {
            return;
        }

        // With a width of 900 and two separators the step is 300, which puts them at 300 and 600,
        // the borders of three equal segments.
        var step = _parent.rect.width / (_active.Count + 1);
        for (var j = 0; j < _active.Count; j++)
        {
            _active[j].rectTransform.anchoredPosition = new Vector2(step * (j + 1), 0f);
        }
    }

    public void Select(int index, bool animated)
    {
        // Choosing the current segment again is a no-op, so a fade already on its way is not
        // restarted.
        if (!_isActive || index == _current)
        {
            return;
        }

        foreach (var (j, visible) in SegmentedSeparatorRules.Changes(_current, index, _active.Count))
        {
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

        // Two fades on one image would both write its alpha, so the earlier one ends first, also
        // when the new value is set at once.
        _tweens[index]?.Kill();
        _tweens[index] = null;
        var image = _active[index];
        if (animated)
        {
            _tweens[index] = image.DOFade(alpha, _animationDuration).SetEase(_animationEase);
        }
        else
        {
            var c = image.color;
            image.color = new Color(c.r, c.g, c.b, alpha);
        }
    }

    private void Resize(int count)
    {
        while (_active.Count > count)
        {
            // Taken from the end, so the separators that stay keep their index and border.
            var image = _active[^1];
            _active.RemoveAt(_active.Count - 1);
            image.gameObject.SetActive(false);
            _cached.Add(image);
        }

        while (_active.Count < count)
        {
            if (_cached.Count > 0)
            {
                var image = _cached[^1];
                _cached.RemoveAt(_cached.Count - 1);
                image.gameObject.SetActive(true);
                _active.Add(image);
            }
            else if (_template is not null)
            {
                _active.Add(EngineObject.Instantiate<Image>(_template, _parent));
            }
            else
            {
                // With neither a cached image nor a template the list stays shorter than asked;
                // Build and Layout loop over _active.Count and so cope with that.
                return;
            }
        }
    }
}

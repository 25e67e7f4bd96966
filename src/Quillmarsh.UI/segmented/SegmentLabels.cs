using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Tweens;

namespace Talvonar.Ui;

/// <summary>
/// The two labels of a segment drawn on top of each other, one per look, and the cross-fade between them.
/// The first control version lets a running fade finish before the next; the second drops it.
/// </summary>
internal sealed class SegmentLabels
{
    private readonly GlyphmeshText? _selected;
    private readonly GlyphmeshText? _deselected;
    private readonly bool _completeRunning;
    private Sequence? _sequence;

    public SegmentLabels(GlyphmeshText? selected, GlyphmeshText? deselected, bool completeRunning)
    {
        _selected = selected;
        _deselected = deselected;
        _completeRunning = completeRunning;
    }

    public float SelectionAlpha { get; set; }

    public float DeselectionAlpha { get; set; }

    public bool IsOn { get; private set; }

    public void SetText(string text)
    {
        if (_selected is not null)
        {
            _selected.text = text;
        }

        if (_deselected is not null)
        {
            _deselected.text = text;
        }
    }

    /// <summary>Gives each label its look's colour; the colours' opacities become the shown opacities.</summary>
    public void SetColors(Color selected, Color deselected)
    {
        SelectionAlpha = selected.a;
        DeselectionAlpha = deselected.a;
        if (_selected is not null)
        {
            _selected.color = selected;
        }

        if (_deselected is not null)
        {
            _deselected.color = deselected;
        }
    }

    /// <summary>Moves to a look; nothing happens when it already shows, unless <paramref name="force"/>.</summary>
    public void SetLook(bool isOn, bool animated, float duration, Ease ease, bool force = false)
    {
        if (isOn == IsOn && !force)
        {
            return;
        }

        IsOn = isOn;
        Stop();
        var (show, showAlpha, hide) = isOn ? (_selected, SelectionAlpha, _deselected) : (_deselected, DeselectionAlpha, _selected);
        if (!animated)
        {
            Set(show, showAlpha, true);
            Set(hide, 0f, false);
            return;
        }

        var sequence = Tweening.Sequence();
        if (show is not null)
        {
            sequence.Join(show.FadeTo(showAlpha, duration).WithEase(Ease.Linear).OnStart(() => show.sceneObject.SetActive(true)));
        }

        if (hide is not null)
        {
            sequence.Join(hide.FadeTo(0f, duration).WithEase(Ease.Linear));
        }

        _sequence = sequence.WithEase(ease).OnComplete(() =>
        {
            hide?.sceneObject.SetActive(false);
            _sequence = null;
        });
    }

    public void Stop()
    {
        var running = _sequence;
        _sequence = null;
        if (running is not null && running.IsActive())
        {
            running.Kill(_completeRunning);
        }
    }

    private static void Set(GlyphmeshText? label, float alpha, bool active)
    {
        if (label is null)
        {
            return;
        }

        var c = label.color;
        label.color = new Color(c.r, c.g, c.b, alpha);
        label.sceneObject.SetActive(active);
    }
}

using Hostbridge;
using Hostbridge.Glyphmesh;

namespace Talvonar.Ui;

/// <summary>
/// Keeps a label on one line, shrinking it as far as its floor; a text still too long there wraps at the floor
/// size instead of shrinking further or filling its box to the edges at full size. Looked at again whenever the
/// text or the box's width changes (a language change, a ticking countdown, a resize).
/// </summary>
internal sealed class ShrinkThenWrap : SceneBehaviour
{
    // Glyph widths do not scale exactly with the size (hinting, synthetic bold): a little room to spare.
    private const float Spare = 1.04f;

    public GlyphmeshText? _label;
    public float _largest;
    public float _floor;

    private string? _fittedText;
    private float _fittedWidth = -1f;

    /// <summary>Whether the text is wrapped now because one line at the floor is too wide.</summary>
    public bool IsWrapped => _label is not null && _label.enableWordWrapping;

    public void Fit()
    {
        if (_label is null)
        {
            return;
        }

        string text = _label.text ?? "";
        float width = _label.rectTransform.rect.width;
        (_fittedText, _fittedWidth) = (text, width);
        _label.enableAutoSizing = true;
        _label.enableWordWrapping = false;
        _label.fontSizeMax = _largest;
        _label.fontSizeMin = _floor;
        float atFloor = _label.GetPreferredValues(text).x * _floor / Math.Max(1f, _largest) * Spare;
        if (width > 0f && atFloor > width)
        {
            _label.enableWordWrapping = true;
            _label.fontSizeMax = _floor;
        }
    }

    protected override void LateUpdate()
    {
        if (_label is not null && (!ReferenceEquals(_label.text, _fittedText) || Math.Abs(_label.rectTransform.rect.width - _fittedWidth) > 0.5f))
        {
            Fit();
        }
    }
}

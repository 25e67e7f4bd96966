using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Extensions;
using Talvonar.Localization;

namespace Talvonar.Stats;

/// <summary>Fits the win-screen card to its sentence, in the language's font and reading direction.</summary>
internal sealed class StatsUiConfiguratorWidget : SceneBehaviour
{
    public RectTransform? _root;
    public LayoutElement? _element;
    public GlyphmeshText? _text;
    public LocalizedTmpFont? _font;
    public float additionalSize = 120f;

    public void Configure()
    {
        if (_text is not null && _text.rectTransform.rect.width > 0f)
        {
            ConfigureNow();
        }
        else
        {
            // A card just shown has no width until the frame's layout has run.
            this.DelayFrames(ConfigureNow, 1);
        }
    }

    private void ConfigureNow()
    {
        if (_text is null)
        {
            return;
        }

        if (_font is not null)
        {
            _font.Init();
        }

        bool arabic = LocalizationControllerBase.Instance?.IsArabic == true;
        _text.text = arabic ? StatsRtlVisualOrder.ToVisual(_text.text) : _text.text;
        float h = _text.GetPreferredValues(_text.rectTransform.rect.width, 0f).y;
        _text.rectTransform.sizeDelta = new Vector2(_text.rectTransform.sizeDelta.x, h);
        if (arabic)
        {
            _text.FixArabicLines(true);
        }

        if (_root is not null)
        {
            _root.sizeDelta = new Vector2(_root.sizeDelta.x, h + additionalSize);
        }

        // The host's column sizes its rows by their preferred height.
        if (_element is not null)
        {
            _element.minHeight = h + additionalSize;
            _element.preferredHeight = h + additionalSize;
        }
    }
}

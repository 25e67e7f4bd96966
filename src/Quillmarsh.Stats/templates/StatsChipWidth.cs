using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>Sizes a chip to its label, so the strip holds long and short tab names alike.</summary>
internal sealed class StatsChipWidth : SceneBehaviour
{
    public const float Padding = 56f;

    public GlyphmeshText? _text;

    protected override void LateUpdate()
    {
        if (_text is not null && Get<LayoutElement>() is { } element)
        {
            element.preferredWidth = Math.Max(element.minWidth, _text.preferredWidth + 2f * Padding);
        }
    }
}

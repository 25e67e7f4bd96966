/*
 * Paints a segment's badge from a colour setup and shows or hides it according to its text. The
 * two-argument Configure sets colours and text together, while Setup changes the text alone and
 * keeps the colours.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>A segment's text badge; an empty text hides it.</summary>
internal class SegmentedControlsV2Badge : SceneBehaviour
{
    public GlyphmeshText? Text { get; set; }

    public Image? Background { get; set; }

    public void Configure(SegmentedControlsColorSetup colors)
    {
        if (Text is not null)
        {
            Text.color = colors.BadgeTextColor;
        }

        if (Background is not null)
        {
            Background.color = colors.BadgeColor;
        }
    }

    public void Configure(string text, SegmentedControlsColorSetup colors)
    {
        Configure(colors);
        Setup(text, false);
    }

    public void Setup(string text, bool animated)
    {
        var shown = !string.IsNullOrEmpty(text);
        // Hiding switches off the whole object and leaves the old text in it; a later non-empty
        // Setup switches it on again.
        sceneObject.SetActive(shown);
        if (shown && Text is not null)
        {
            Text.text = text;
        }
    }
}

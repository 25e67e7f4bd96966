/*
 * Puts three texts into a row, passing over any label that is not assigned, and mirrors the trend
 * text's alignment for Arabic.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Talvonar.Localization;

namespace Talvonar.Stats;

/// <summary>One row of the trends developer screen: the trend's id, its plural form and its text.</summary>
internal sealed class StatsTrendScreenCastItem : SceneBehaviour
{
    public GlyphmeshText? _trendId;
    public GlyphmeshText? _plural;
    public GlyphmeshText? _trendText;

    public void SetTexts(string id, string plural, string text)
    {
        if (_trendId is not null)
        {
            _trendId.text = id;
        }

        if (_plural is not null)
        {
            _plural.text = plural;
        }

        if (_trendText is not null)
        {
            _trendText.text = text;
            if (LocalizationController.Instance?.IsArabic == true)
            {
                // Starts from the current alignment, so a second call on the same row would invert
                // it again; the screen makes new rows on each Open.
                _trendText.alignment = ArabicTmpTextHelper.InvertHorizontalTextAlignment(_trendText.alignment);
            }
        }
    }
}

/*
 * Tints both gradient images from the palette at each fill, then leaves the cups themselves to the
 * base row.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

/// <summary>A row of cups over a soft vertical gradient.</summary>
internal sealed class ChallengeRowView : AwardsRowAbstract<ChallengeCellView, AwardChallengeModel>
{
    [StoredField]
    public Image? _gradientTop;

    [StoredField]
    public Image? _gradientBottom;

    public override void SetData(AwardsRowDataAbstract<AwardChallengeModel> rowData, float maxWidth, RectOffset paddings, float space)
    {
        // The two images are coloured together or not at all, so a row with one of them unassigned
        // keeps its stored colours.
        if (_gradientTop is not null && _gradientBottom is not null)
        {
            _gradientTop.color = Palette.Get("awards_dc_background_row_top");
            _gradientBottom.color = Palette.Get("awards_dc_background_row_down");
        }

        base.SetData(rowData, maxWidth, paddings, space);
    }
}

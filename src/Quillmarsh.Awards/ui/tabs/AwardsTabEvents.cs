/*
 * Lists collected event awards under year headers, using the base's choice between awards, empty
 * and retry. OnShow starts the build, and SetupScrollerContent adds one section per year in the
 * order the manager returns them, with no sorting of its own.
 */
using System.Globalization;
using Hostbridge;
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

/// <summary>The events tab: the accepted event awards grouped by the year they were received, latest first.</summary>
internal sealed class AwardsTabEvents : AwardsTabAbstract
{
    [StoredField]
    public EventRowView? _rowTemplate;

    public override bool OnShow()
    {
        bool shown = base.OnShow();
        if (shown)
        {
            SetupScroller();
        }

        return shown;
    }

    public override bool HasCollectedAwards() => Manager?.HasCollectedEventAwards() ?? false;

    protected override void SetupScrollerContent()
    {
        Items.Clear();
        // Must precede AddSection, which fills rows up to this count; CreateRowData also stores it
        // in each row.
        ApplyCountInRow();
        ApplyHeaderOffsets();
        foreach ((int year, List<AwardEventModel> awards) in Manager!.GetCollectedEventAwardsByYears())
        {
            AddSection(Manager.GetYearLocalized(year.ToString(CultureInfo.InvariantCulture)), [.. awards.Cast<AbstractAwardModel>()]);
        }

        FinishContent(24);
    }

    protected override int FinishSectionBeforeNew() => 24;

    protected override int BetweenRows() => 24;

    protected override AScrollerRowItem GetSpecificRowView(int index) => _rowTemplate!;

    /// <summary>
    /// The cast holds because this tab passes only event awards to AddSection.
    /// </summary>
    protected override object CreateRowData(List<AbstractAwardModel> awards) => new EventRowData([.. awards.Cast<AwardEventModel>()], CountInRow);

    protected override void FillSpecificData(AScrollerRowItem item, int index) =>
        ((EventRowView)item).SetData((EventRowData)Items[index], Width, Offsets, _space);
}

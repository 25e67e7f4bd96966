/*
 * Lists the stored month cups under year headers. OnShow starts the build, and SetupScroller lists
 * cups only when some are collected and the catalogue is there. SetupScrollerContent then takes
 * the groups from Sections and passes each to the base's AddSection, which cuts it into rows.
 */
using System.Globalization;
using Hostbridge;
using Talvonar.Awards.DataModels;

namespace Talvonar.Awards.UI;

/// <summary>The cups tab: the month cups grouped by year, latest year and month first.</summary>
internal sealed class AwardsTabChallenges : AwardsTabAbstract
{
    [StoredField]
    public ChallengeRowView? _rowTemplate;

    public override bool OnShow()
    {
        bool shown = base.OnShow();
        // A repeated showing of a visible tab does not build the list again.
        if (shown)
        {
            SetupScroller();
        }

        return shown;
    }

    public override void SetupScroller()
    {
        // The catalogue is required along with the cups, because Sections reads each cup's month
        // and year from its meta. There is no empty row here: the other cases get the retry row.
        if (HasCollectedAwards() && Manager!.IsCatalogDownloaded())
        {
            Scroller!.enabled = true;
            SetupScrollerContent();
        }
        else
        {
            SetRetryScrollContent();
            Scroller!.enabled = false;
        }
    }

    public override bool HasCollectedAwards() => Manager?.HasCollectedDailyChallengesAwards() ?? false;

    /// <summary>The sections of the stored cups: one cup per month, an accepted or further one replacing an earlier.</summary>
    public List<AwardTabChallengeSection> Sections()
    {
        var months = new Dictionary<string, AwardTabChallengeMonth>();
        var order = new List<string>();
        var years = new HashSet<int>();
        foreach (AwardChallengeModel cup in Manager!.GetChallengesAwards())
        {
            // A cup without meta, or whose month or year is missing or not a whole number, is left
            // out.
            if (AwardsMetaManager?.ProvideMeta(cup.AwardId) is not { } meta
                || !meta.UiParams.TryGetValue(Constants.DcMonth, out string? monthText) || !meta.UiParams.TryGetValue(Constants.DcYear, out string? yearText)
                || !int.TryParse(monthText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int month)
                || !int.TryParse(yearText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int year))
            {
                continue;
            }

            // Month and year texts are joined, so month 5 of 2024 has the key "52024".
            string key = monthText + yearText;
            if (months.TryGetValue(key, out AwardTabChallengeMonth? kept))
            {
                // An accepted cup replaces the kept one whatever its value; another must be
                // further along, so a kept 10 gives way to 12 but not to a second 10.
                if (cup.State == AwardState.Accepted || cup.CurrentValue > kept.AwardChallenge.CurrentValue)
                {
                    months[key] = new AwardTabChallengeMonth(meta, month, year, cup);
                }
            }
            else
            {
                months[key] = new AwardTabChallengeMonth(meta, month, year, cup);
                // Added once per key, so a replacement keeps its month's place. The sort below is
                // stable, so this order decides only between equal months.
                order.Add(key);
            }

            years.Add(year);
        }

        return [.. years.OrderByDescending(y => y).Select(y => new AwardTabChallengeSection(y,
            [.. order.Select(k => months[k]).Where(m => m.Year == y).OrderByDescending(m => m.Month)]))];
    }

    protected override void SetupScrollerContent()
    {
        Items.Clear();
        // The count must be applied before AddSection, which cuts rows by it.
        ApplyCountInRow();
        ApplyHeaderOffsets();
        foreach (AwardTabChallengeSection section in Sections())
        {
            AddSection(Manager!.GetYearLocalized(section.Year.ToString(CultureInfo.InvariantCulture)),
                [.. section.AwardTabChallengeMonths.Select(m => (AbstractAwardModel)m.AwardChallenge)]);
        }

        FinishContent(IsInnerMode ? 8 : 24);
    }

    protected override int FinishSectionBeforeNew() => 16;

    protected override int BetweenRows() => 30;

    protected override AScrollerRowItem GetSpecificRowView(int index) => _rowTemplate!;

    /// <summary>
    /// The cast holds because this tab passes only cups to AddSection; the row data gets its own
    /// list.
    /// </summary>
    protected override object CreateRowData(List<AbstractAwardModel> awards) => new ChallengeRowData([.. awards.Cast<AwardChallengeModel>()], CountInRow);

    protected override void FillSpecificData(AScrollerRowItem item, int index) =>
        ((ChallengeRowView)item).SetData((ChallengeRowData)Items[index], Width, Offsets, _space);
}

/*
 * Turns reward items into page objects laid in a row under the given parent. For each item it
 * takes the settings entries of the same name, instantiates each entry's template, places the page
 * and initialises it. The list follows the order of the rewards and may be empty.
 */
using Hostbridge;
using Hostbridge.UI;

namespace TodaysGoals.Ui;

/// <summary>Makes the reward popup's pages: one per reward item and matching page entry, side by side.</summary>
internal sealed class TodaysGoalsRewardPopupPagesFactory
{
    public const float PageWidth = 279f;

    private readonly ITodaysGoalsRewardsAdapter _rewardsAdapter;

    public TodaysGoalsRewardPopupPagesFactory(ITodaysGoalsRewardsAdapter rewardsAdapter) => _rewardsAdapter = rewardsAdapter;

    public List<TodaysGoalsRewardPageBase> Create(TodaysGoalsRewardPopupSettings? settings, List<InGameRewardItem> rewards, int multiplier, RectTransform parent, RectTransform? counterPivot)
    {
        var pages = new List<TodaysGoalsRewardPageBase>();
        foreach (InGameRewardItem item in rewards)
        {
            // Null settings give no entries and so no pages; two entries with the same item's name
            // give two pages.
            foreach (TodaysGoalsRewardPopupPageSettings entry in (settings?.PageSettings ?? []).Where(p => p.Name == item.Name))
            {
                if (TodaysGoalsTemplates.RewardPage(entry.PageTemplate).Instantiate(parent).Get<TodaysGoalsRewardPageBase>() is not { } page)
                {
                    continue;
                }

                RectTransform rect = page.Rect;
                rect.anchorMin = Vector2.zero;
                rect.anchorMax = new Vector2(0f, 1f);
                rect.pivot = new Vector2(0f, 0.5f);
                // Counts only the pages kept so far, so a skipped entry leaves no gap: the third
                // page sits at 279 * 2 = 558.
                rect.anchoredPosition = new Vector2(PageWidth * pages.Count, 0f);
                rect.sizeDelta = new Vector2(PageWidth, 0f);
                page.Initialize(new TodaysGoalsRewardPopupPageData(item, _rewardsAdapter.CanItemBeMultiplied(item.Name), counterPivot, multiplier, entry));
                pages.Add(page);
            }
        }

        return pages;
    }
}

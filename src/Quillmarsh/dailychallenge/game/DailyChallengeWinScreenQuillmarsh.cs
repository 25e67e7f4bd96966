using DailyChallenge;
using Talvonar.RateUs;

namespace Quillmarsh;

/// <summary>The game's daily win screen: after the module's show it asks for a store rating when the rate prompt's rules allow one.</summary>
internal sealed class DailyChallengeWinScreenQuillmarsh : DailyChallengeWinScreen
{
    protected override void ShowLogic(Action? onComplete)
    {
        base.ShowLogic(onComplete);
        RateUsController rateUs = ProjectServices.Require<RateUsController>();
        if (rateUs.Controller?.NeedShowRateUs().Result == true)
        {
            rateUs.ShowRateDialog(RateUsAnalytics.Placement.dc);
        }
    }
}

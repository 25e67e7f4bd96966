/*
 * Events reported to the rules; RateUsController registers ShowingRateUs after a planned showing.
 */
namespace Talvonar.RateUs;

public enum RateEventType
{
    Success = 0,
    Failure = 1,
    ShowingRateUs = 2,
    ShowingRateUsWithoutModule = 3,
}

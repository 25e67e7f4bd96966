/*
 * Supplies the conditions a screen cast applies, in the order they are enumerated.
 */
namespace Talvonar.Stats.ScreenCast;

internal interface IScreenCastConditionProvider
{
    IEnumerable<IScreenCastCondition> GetConditions();
}

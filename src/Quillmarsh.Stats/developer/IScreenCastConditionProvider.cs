namespace Talvonar.Stats.ScreenCast;

public interface IScreenCastConditionProvider
{
    IEnumerable<IScreenCastCondition> GetConditions();
}

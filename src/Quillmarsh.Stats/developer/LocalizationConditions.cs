/*
 * Turns language codes into conditions that share one apply callback; the list is built once in
 * the constructor, so each call returns the same instances.
 */
namespace Talvonar.Stats.ScreenCast;

/// <summary>One condition per language code, in the order given.</summary>
internal sealed class LocalizationConditions : IScreenCastConditionProvider
{
    private readonly List<IScreenCastCondition> _conditions;

    public LocalizationConditions(IEnumerable<string> codes, Action<string> apply) =>
        _conditions = [.. codes.Select(code => new LocalizationCondition(code, apply))];

    public IEnumerable<IScreenCastCondition> GetConditions() => _conditions;
}

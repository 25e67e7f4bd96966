namespace Talvonar.Stats.ScreenCast;

/// <summary>A language to photograph the screens in; applying it switches the game to it.</summary>
internal sealed class LocalizationCondition : IScreenCastCondition
{
    private readonly Action<string> _apply;

    public LocalizationCondition(string code, Action<string> apply)
    {
        Name = code;
        _apply = apply;
    }

    public string Name { get; }

    public void Apply() => _apply(Name);
}

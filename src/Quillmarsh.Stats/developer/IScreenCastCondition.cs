namespace Talvonar.Stats.ScreenCast;

/// <summary>One state the screens are photographed in, such as a language.</summary>
internal interface IScreenCastCondition
{
    string Name { get; }

    void Apply();
}

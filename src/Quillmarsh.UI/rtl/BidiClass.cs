namespace Talvonar.Localization;

/// <summary>The few bidirectional classes the line order needs.</summary>
internal enum BidiClass
{
    Neutral,
    WhiteSpace,
    LeftToRight,
    RightToLeft,
    Number,
    NumberSeparator,
    NumberTerminator,
    Tag,
}

namespace Talvonar.Themes;

/// <summary>Marks a text field as a theme key of one kind, for the tools; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
internal sealed class ThemedKeyAttribute(ThemedKeyType type) : Attribute
{
    public ThemedKeyType Type { get; } = type;
}

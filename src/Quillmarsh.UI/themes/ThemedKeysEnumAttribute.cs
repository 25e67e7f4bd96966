namespace Talvonar.Themes;

/// <summary>Marks an enumeration whose member names are theme keys of one kind, for the tools.</summary>
[AttributeUsage(AttributeTargets.Enum)]
internal sealed class ThemedKeysEnumAttribute(ThemedKeyType keyType) : Attribute
{
    public ThemedKeyType KeyType { get; } = keyType;
}

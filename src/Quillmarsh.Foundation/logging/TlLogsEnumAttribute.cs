namespace Talvonar.Log;

/// <summary>Marks an enumeration whose value names are log tags.</summary>
[AttributeUsage(AttributeTargets.Enum)]
internal sealed class TlLogsEnumAttribute : Attribute
{
}

namespace Hostbridge;

/// <summary>
/// Marks a private field as part of an object's stored form: templates set such fields when they
/// build a tree, and the engine's JSON utility writes them beside public fields.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredFieldAttribute : Attribute
{
}

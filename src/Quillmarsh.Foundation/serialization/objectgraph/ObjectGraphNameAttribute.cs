namespace Talvonar.DataManagement;

/// <summary>
/// The class and library names a record or enumeration carries in the object-graph format. Stored
/// graphs name their types, so these names must stay as they were when the data was written; without
/// the attribute a type is named by its full name and our own assembly.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Enum, Inherited = false)]
public sealed class ObjectGraphNameAttribute(string libraryName) : Attribute
{
    /// <summary>The library, e.g. "Talvonar.Sync, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null".</summary>
    public string LibraryName { get; } = libraryName;

    /// <summary>The class name; the type's full name when not given.</summary>
    public string? TypeName { get; init; }
}

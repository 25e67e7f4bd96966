/*
 * Declares classes that are written under Talvonar.Sync type names through ObjectGraphName, while
 * their shape or library name departs from the expected one. The profile variants build on four
 * fields: Items, DataVersion, AppVersion and a long SyncDate. Each changes one thing, so a test
 * can tell which departure the reader reacted to.
 */
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace Quillmarsh.Tests.Net.Sync;

// Graphs a hostile or broken peer could upload, written with our own writer under the package's names.

[ObjectGraphName(SyncLibrary.Sync, TypeName = "Talvonar.Sync.SyncProcessStart")]
public sealed class HostileOtherClass
{
    public string? Command = "run";
}

[ObjectGraphName(SyncLibrary.Sync, TypeName = "Talvonar.Sync.RemoteProfileData")]
public sealed class HostileExtraMember
{
    public List<SyncDataItem> Items = new();
    public ulong DataVersion;
    public string? AppVersion = "1";
    public long SyncDate = 5;
    /// <summary>
    /// A fifth member on top of the usual four.
    /// </summary>
    public string? Payload = "more";
}

/// <summary>
/// Leaves out SyncDate.
/// </summary>
[ObjectGraphName(SyncLibrary.Sync, TypeName = "Talvonar.Sync.RemoteProfileData")]
public sealed class HostileMissingMember
{
    public List<SyncDataItem> Items = new();
    public ulong DataVersion;
    public string? AppVersion = "1";
}

[ObjectGraphName("Talvonar.Sync, Version=9.9.9.9, Culture=neutral, PublicKeyToken=null", TypeName = "Talvonar.Sync.RemoteProfileData")]
public sealed class HostileOtherLibrary
{
    public List<SyncDataItem> Items = new();
    public ulong DataVersion;
    public string? AppVersion = "1";
    public long SyncDate = 5;
}

[ObjectGraphName(SyncLibrary.Sync, TypeName = "Talvonar.Sync.RemoteProfileData")]
public sealed class HostileWrongKind
{
    public List<SyncDataItem> Items = new();
    public ulong DataVersion;
    public string? AppVersion = "1";
    /// <summary>
    /// Text where the other variants hold a long.
    /// </summary>
    public string? SyncDate = "yesterday";
}

[ObjectGraphName(SyncLibrary.Sync, TypeName = "Talvonar.Sync.RemoteProfileData")]
public sealed class HostileForeignItem
{
    /// <summary>
    /// The list holds an actual element, so the foreign class itself ends up in the written graph.
    /// </summary>
    public List<HostileOtherClass> Items = new() { new HostileOtherClass() };
    public ulong DataVersion;
    public string? AppVersion = "1";
    public long SyncDate = 5;
}

[ObjectGraphName(SyncLibrary.Sync, TypeName = "Talvonar.Sync.RemoteProfileData")]
public sealed class HostileNestedArray
{
    /// <summary>
    /// An array of arrays in place of the list, with one real item in the inner array.
    /// </summary>
    public SyncDataItem[][] Items = [[new SyncDataItem()]];
    public ulong DataVersion;
    public string? AppVersion = "1";
    public long SyncDate = 5;
}

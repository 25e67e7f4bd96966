namespace Hostbridge;

/// <summary>What a record reader is given: the record's JSON and the other files of its bundle.</summary>
public sealed class BundleRecord
{
    private readonly Func<string, byte[]?> _readFile;

    internal BundleRecord(string name, string className, string json, Func<string, byte[]?> readFile)
    {
        Name = name;
        ClassName = className;
        Json = json;
        _readFile = readFile;
    }

    public string Name { get; }

    public string ClassName { get; }

    public string Json { get; }

    /// <summary>Another file of the bundle by its path inside it (a font file of a font set); null when absent.</summary>
    public byte[]? ReadFile(string path) => _readFile(path);
}

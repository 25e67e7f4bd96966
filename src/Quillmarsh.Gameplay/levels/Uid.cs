namespace Quillmarsh;

// Names one content file; the language matters only for level packs.
internal sealed class Uid(string language, DataTypes type)
{
    public string Language { get; } = language;

    public DataTypes Type { get; } = type;
}

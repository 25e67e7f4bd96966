namespace Quillmarsh.ContentBuilder;

/// <summary>One kind of built content: reads its sources under content-src/ and writes content/.</summary>
public interface IContentKind
{
    string Name { get; }

    string Summary { get; }

    /// <summary>Builds everything of this kind; false after reporting what was wrong on standard error.</summary>
    bool Build(ContentPaths paths);
}

namespace Quillmarsh;

/// <summary>The creation step of a module the game does not carry yet: nothing is made, and its callers find nothing bound.</summary>
public sealed class NoModule : IModuleCreation
{
    public void Create(QuillmarshContext context)
    {
    }
}

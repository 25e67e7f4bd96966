namespace Quillmarsh;

// Stands in until app shortcuts are built: a desktop window has none.
public sealed class NoQuickActions : IQuickActions
{
    public void AddQuickAction(string id)
    {
    }

    public void RemoveQuickAction(string id)
    {
    }
}

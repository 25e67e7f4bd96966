namespace Quillmarsh;

// App shortcuts: adding an id already present, or removing an absent one, does nothing.
public interface IQuickActions
{
    void AddQuickAction(string id);

    void RemoveQuickAction(string id);
}

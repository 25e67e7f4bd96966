/*
 * Holds the elements and walks them at each theme change, while subclasses say through
 * Apply(element) how one element is themed.
 */
namespace Talvonar.Themes;

/// <summary>A themed component applying one value per element of its list.</summary>
internal abstract class ThemedListBase<T> : ThemedComponent
    where T : class
{
    public List<T> _elements = [];

    public IReadOnlyList<T> Elements => _elements;

    public void Add(T? element)
    {
        if (element is null)
        {
            return;
        }

        _elements.Add(element);
        if (sceneObject.activeInTree)
        {
            // Done at once because the component may already have applied the current theme, in
            // which case the parameterless Apply would do nothing.
            Apply(element);
        }
    }

    protected abstract void Apply(T element);

    protected override void OnApply()
    {
        // Iterates over a copy, so an Apply that leads to a change of the list does not break the
        // loop.
        foreach (T element in _elements.ToArray())
        {
            if (element is not null)
            {
                Apply(element);
            }
        }
    }
}

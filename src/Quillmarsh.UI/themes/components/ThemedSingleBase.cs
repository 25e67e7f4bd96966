using Hostbridge;

namespace Talvonar.Themes;

/// <summary>A themed component with one target of type T, found on its object or, when asked, among its children.</summary>
internal abstract class ThemedSingleBase<T> : ThemedComponent
    where T : Component
{
    public string? _key;
    public T? _target;
    public bool _findInChildren;

    public string? Key
    {
        get => _key;
        set => _key = value;
    }

    public T? Target => _target;

    protected override void OnInitialize()
    {
        if (_target == null)
        {
            _target = Get<T>();
            if (_target == null && _findInChildren)
            {
                _target = GetInChildren<T>(true);
            }
        }
    }
}

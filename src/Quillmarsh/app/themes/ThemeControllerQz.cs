using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Themes;

namespace Quillmarsh;

/// <summary>The game's themes: the theme manager over the stored choice and the shipped catalogue, started once.</summary>
internal sealed class ThemeControllerQz : ThemeManager, ITlInitialize
{
    private readonly IDataProvider _store;
    private readonly ThemesCatalog _themes;

    public ThemeControllerQz(IDataProvider data, ThemesCatalog catalog)
    {
        _store = data;
        _themes = catalog;
    }

    public event TlInitializedDelegate? Initialized;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        Init(_store, _themes);
        IsInitialized = true;
        Initialized?.Invoke(this);
    }
}

/*
 * Answers theme lookups by text key and keeps the index of the chosen theme. Init has to run
 * first: until it publishes the instance, the static lookups return false even when providers are
 * registered. Those lookups go through Lookup, which asks the instance and then the providers in
 * the order they were registered. Writing Theme stores the index, tells the providers and raises
 * OnThemeChanged. The instance, the providers and the event handlers are shared through the
 * RunState of the current engine run.
 */
using Hostbridge;
using Talvonar.DataManagement;

namespace Talvonar.Themes;

/// <summary>
/// Colours, pictures and states by key from the current theme, then the default theme, then the
/// registered providers. The chosen theme's index is kept in the key-value store.
/// </summary>
public class ThemeManager
{
    /// <summary>
    /// Renaming this key would leave the choices already stored unread.
    /// </summary>
    public const string DATA_KEY = "ThemeManager.Data";

    protected IDataProvider? _dataProvider;
    protected ThemeManagerData _data = new();
    protected ThemesCatalog? _catalog;

    public static event Action? OnThemeChanged
    {
        add => Run.OnThemeChanged += value;
        remove => Run.OnThemeChanged -= value;
    }

    /// <summary>The current theme's index; -1 without a manager.</summary>
    public static int ThemeStatic
    {
        get => Run._Instance?.Theme ?? -1;
        set
        {
            // Without a manager the write is dropped.
            if (Run._Instance is not null)
            {
                Run._Instance.Theme = value;
            }
        }
    }

    public static string? ThemeName => Run._Instance?.CurrentThemeSettings?.ThemeName;

    /// <summary>
    /// Gives -1 without a manager and 0 for a manager without a catalogue.
    /// </summary>
    public static int ThemeCount => Run._Instance is null ? -1 : Run._Instance._catalog?.Themes.Count ?? 0;

    public int Theme
    {
        get => _data.CurrentTheme;
        set
        {
            // Choosing the current theme again neither saves nor notifies.
            if (value == _data.CurrentTheme)
            {
                return;
            }

            _data.CurrentTheme = value;
            Save();
            // An index outside the catalogue is still saved and raises the event, but there is no
            // theme name to give the providers.
            if (IsInCatalog(value))
            {
                string name = CurrentThemeSettings?.ThemeName ?? string.Empty;
                // Loops over a copy, so a provider may register or unregister from within its
                // callback.
                foreach (IThemeProvider provider in Run._ThemeProviders.ToArray())
                {
                    provider.ThemeChanged(name);
                }
            }

            // Comes after the providers, so that handlers fetching colours find them already told
            // of the new theme.
            InvokeThemeChange();
        }
    }

    private ThemeSettings? CurrentThemeSettings => IsInCatalog(Theme) ? _catalog!.Themes[Theme] : null;

    public void Init(IDataProvider dataProvider, ThemesCatalog catalog)
    {
        _dataProvider = dataProvider;
        // Reads through the provider set just before. The instance is published last, once record
        // and catalogue are in place, and no change event is raised.
        LoadData();
        _catalog = catalog;
        Run._Instance = this;
    }

    public bool GetColor(string key, out Color color)
    {
        // Set beforehand because without a catalogue the call that fills it is skipped.
        color = default;
        return _catalog is not null && _catalog.GetColor(Theme, key, out color);
    }

    public bool GetSprite(string key, out Sprite? sprite)
    {
        sprite = null;
        return _catalog is not null && _catalog.GetSprite(Theme, key, out sprite);
    }

    public bool GetState(string key, out bool state)
    {
        state = false;
        return _catalog is not null && _catalog.GetState(Theme, key, out state);
    }

    public static bool GetColorStatic(string key, out Color color) =>
        Lookup(key, (ThemeManager m, string k, out Color v) => m.GetColor(k, out v), (IThemeProvider p, string k, out Color v) => p.GetColor(k, out v), out color);

    public static bool GetSpriteStatic(string key, out Sprite? sprite) =>
        Lookup(key, (ThemeManager m, string k, out Sprite? v) => m.GetSprite(k, out v), (IThemeProvider p, string k, out Sprite? v) => p.GetSprite(k, out v), out sprite);

    public static bool GetStateStatic(string key, out bool state) =>
        Lookup(key, (ThemeManager m, string k, out bool v) => m.GetState(k, out v), (IThemeProvider p, string k, out bool v) => p.GetState(k, out v), out state);

    /// <summary>The key's text form: an enumeration member gives its name.</summary>
    public static bool GetColorStatic(object? key, out Color color)
    {
        color = default;
        // The text is typed as string, so this reaches the string overload and does not call
        // itself.
        return key is not null && GetColorStatic(key.ToString()!, out color);
    }

    public static bool GetSpriteStatic(object? key, out Sprite? sprite)
    {
        sprite = null;
        return key is not null && GetSpriteStatic(key.ToString()!, out sprite);
    }

    public static void RegisterThemeProvider(IThemeProvider? provider)
    {
        // A provider registered twice is kept and asked once.
        if (provider is not null && !Run._ThemeProviders.Contains(provider))
        {
            Run._ThemeProviders.Add(provider);
        }
    }

    public static bool UnregisterThemeProvider(IThemeProvider? provider) => provider is not null && Run._ThemeProviders.Remove(provider);

    protected virtual void InvokeThemeChange() => Run.OnThemeChanged?.Invoke();

    // A damaged record starts over with the first theme rather than stopping the game.
    protected virtual void LoadData()
    {
        // Only format and JSON errors are caught here; others reach the caller of Init.
        try
        {
            // A missing provider or a null record gives a new one, whose index 0 is the first
            // theme.
            _data = _dataProvider?.GetValue(DATA_KEY, new ThemeManagerData()) ?? new ThemeManagerData();
        }
        catch (Exception e) when (e is FormatException or Newtonsoft.Json.JsonException)
        {
            EngineLog.Error($"[ThemeManager] The stored theme could not be read: {e.Message}");
            _data = new ThemeManagerData();
        }
    }

    protected virtual void Save() => _dataProvider?.SetValue(DATA_KEY, _data);

    /// <summary>
    /// With three themes, 0 to 2 pass.
    /// </summary>
    private bool IsInCatalog(int index) => _catalog is not null && index >= 0 && index < _catalog.Themes.Count;

    /// <summary>
    /// Func cannot carry an out parameter, hence these two delegate types.
    /// </summary>
    private delegate bool ManagerLookup<T>(ThemeManager manager, string key, out T value);

    private delegate bool ProviderLookup<T>(IThemeProvider provider, string key, out T value);

    private static bool Lookup<T>(string key, ManagerLookup<T> fromManager, ProviderLookup<T> fromProvider, out T value)
    {
        value = default!;
        if (Run._Instance is null || key is null)
        {
            return false;
        }

        // A key the manager finds hides the same key in the providers.
        if (fromManager(Run._Instance, key, out value))
        {
            return true;
        }

        foreach (IThemeProvider provider in Run._ThemeProviders.ToArray())
        {
            if (fromProvider(provider, key, out value))
            {
                return true;
            }
        }

        // A provider that failed may have written something here, so a miss is put back to the
        // default.
        value = default!;
        return false;
    }

    // State of one engine run: a second engine in the process starts afresh.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public readonly List<IThemeProvider> _ThemeProviders = [];
        public ThemeManager? _Instance;
        public Action? OnThemeChanged;
    }
}

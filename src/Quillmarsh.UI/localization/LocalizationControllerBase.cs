/*
 * Answers text and language queries by asking Provider, and adds module providers and number
 * formatting on top. Initialize creates the formatter and the provider registry, so module
 * providers can be added only after it. SetLanguage updates the main provider, the additional ones
 * and the formatter in turn, then raises OnLanguageChange. The shared instance is kept per engine
 * run and can be set only from this class and those derived from it.
 */
namespace Talvonar.Localization;

/// <summary>
/// Texts by key from the main provider, then from the additional providers by priority; the language
/// switch; number formats. Modules may build a controller of their own on this base.
/// </summary>
public abstract class LocalizationControllerBase : ILocalizationController
{
    protected bool _isInitialized;
    protected AdditionalProvidersManager? _providersManager;

    protected LocalizationControllerBase(ILocalizationFileProvider provider) => Provider = provider;

    /// <summary>The controller of the current engine run; a second engine in the process starts with none.</summary>
    public static LocalizationControllerBase? Instance
    {
        get => Run.Instance;
        protected set => Run.Instance = value;
    }

    public event Action? OnLanguageChange;

    public ILocalizationFileProvider Provider { get; }

    public CultureNumberFormatter? NumberFormatter { get; private set; }

    public virtual bool IsArabic => Provider.IsArabic();

    public virtual bool UseHindu => Provider.UseHindu;

    public virtual bool UseHijriCalendar => Provider.UseHijriCalendar;

    public virtual void Initialize()
    {
        if (_isInitialized)
        {
            return;
        }

        NumberFormatter = new CultureNumberFormatter(Provider);
        _providersManager = new AdditionalProvidersManager();
        // Comes after both objects exist, so listeners subscribed before initialisation can
        // already use the formatter.
        OnLanguageChange?.Invoke();
        _isInitialized = true;
    }

    public virtual string GetValueByKey(string key)
    {
        if (key is null)
        {
            return string.Empty;
        }

        if (Provider.TryGetValue(key, out string value))
        {
            return value;
        }

        // Reached only when the main table lacks the key. The first match ends the search, and
        // before Initialize there is no registry, so nothing more is searched.
        foreach (IAdditionalLocalizationProvider provider in _providersManager?.Providers ?? [])
        {
            if (provider.TryGetValue(key, out value))
            {
                return value;
            }
        }

        return string.Empty;
    }

    /// <summary>
    /// A null key gives an empty string. The call binds to the plain string overload, which C#
    /// prefers to the generic one, so it does not call itself.
    /// </summary>
    public string GetValueByKey<T>(T key) => GetValueByKey(key?.ToString()!);

    public string GetValueByKey<T>(T key, string type, bool useMainAsFallback = true) => GetValueByKey(key?.ToString()!, type, useMainAsFallback);

    /// <summary>
    /// Turns the order of the plain lookup round: providers of the given type come first, in the
    /// order they were added whatever their priority, and the main table last, only if
    /// useMainAsFallback is true. Providers of other types are not searched.
    /// </summary>
    public string GetValueByKey(string key, string type, bool useMainAsFallback = true)
    {
        if (key is null)
        {
            return string.Empty;
        }

        foreach (IAdditionalLocalizationProvider provider in _providersManager?.ProvidersOf(type) ?? [])
        {
            if (provider.TryGetValue(key, out string value))
            {
                return value;
            }
        }

        return useMainAsFallback && Provider.TryGetValue(key, out string main) ? main : string.Empty;
    }

    public virtual List<string> GetLanguagesList() => Provider.GetLanguagesList();

    public virtual List<string> GetLanguagesListUnique() => Provider.GetLanguagesListUnique();

    public virtual List<LocalizationLanguage> GetLanguages() => Provider.GetLanguages();

    public virtual List<LocalizationLanguage> GetLanguagesUnique() => Provider.GetLanguagesUnique();

    public virtual string? GetActual() => Provider.GetActualCode();

    public virtual string? GetDefault() => Provider.GetDefaultCode();

    public virtual bool IsExist(string language) => Provider.IsExist(language);

    public string GetActualFileCode() => Provider.GetActualFileCode();

    public virtual void SetLanguage(string languageCode)
    {
        // An empty code, or the one already in use, changes nothing and raises no event.
        if (string.IsNullOrEmpty(languageCode) || string.Equals(languageCode, Provider.GetActualCode(), StringComparison.Ordinal))
        {
            return;
        }

        // The main provider must switch before the formatter, which reads its separators from it.
        // Listeners come last, so they find texts and numbers already in the new language.
        Provider.SetActualLocalization(languageCode);
        _providersManager?.SetLanguageCode(languageCode);
        NumberFormatter?.ConfigureCultureInfo();
        OnLanguageChange?.Invoke();
    }

    /// <summary>Adds a module's provider once it has a language file; it learns every code of the main list first.</summary>
    public bool TryAddAdditionalProvider(IAdditionalLocalizationProvider? provider)
    {
        if (provider is null || _providersManager is null || !provider.HasAnyLanguageFile())
        {
            return false;
        }

        foreach (string code in Provider.GetLanguagesListUnique())
        {
            // The result is dropped; the call matters because
            // AdditionalLocalizationTextFileProvider collects its codes on the first one.
            provider.HasLanguageCode(code);
        }

        // Still false when either name is null or the pair is already taken.
        return _providersManager.AddProvider(provider);
    }

    public bool TryRemoveProvider(string type) => _providersManager?.TryRemoveProvider(type) ?? false;

    public bool TryRemoveProvider(string type, string providerName) => _providersManager?.TryRemoveProvider(type, providerName) ?? false;

    public bool HasProvider(string type) => _providersManager?.HasProvider(type) ?? false;

    public bool HasProvider(string type, string providerName) => _providersManager?.HasProvider(type, providerName) ?? false;

    /// <summary>
    /// Looks up the state of the current engine on each access, so the shared instance must not be
    /// cached across engine runs.
    /// </summary>
    private static RunState Run => Hostbridge.EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public LocalizationControllerBase? Instance;
    }
}

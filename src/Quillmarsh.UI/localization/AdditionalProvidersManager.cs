/*
 * Registers providers in two structures that must stay in step: a map from type name to internal
 * name, for lookups within a type, and a flat list sorted by priority, for searches across types.
 * Adding and both forms of removal update the two together. SetLanguageCode passes a language
 * switch to the providers in the flat list.
 */
namespace Talvonar.Localization;

/// <summary>The additional text providers, by type name and internal name, and in priority order.</summary>
public class AdditionalProvidersManager
{
    private readonly Dictionary<string, OrderedDictionary<string, IAdditionalLocalizationProvider>> _additionalProviders = new(StringComparer.Ordinal);
    private readonly List<IAdditionalLocalizationProvider> _providers = [];

    /// <summary>Highest priority first.</summary>
    public IReadOnlyList<IAdditionalLocalizationProvider> Providers => _providers;

    public bool AddProvider(IAdditionalLocalizationProvider? provider)
    {
        // Both names serve as keys, so a null provider or one with either name null is refused.
        if (provider?.ProviderName is not { } type || provider.InternalName is not { } name)
        {
            return false;
        }

        if (!_additionalProviders.TryGetValue(type, out OrderedDictionary<string, IAdditionalLocalizationProvider>? named))
        {
            named = new OrderedDictionary<string, IAdditionalLocalizationProvider>(StringComparer.Ordinal);
            _additionalProviders[type] = named;
        }

        // The first provider under a type and name stays; a duplicate is refused before it reaches
        // the flat list.
        if (!named.TryAdd(name, provider))
        {
            return false;
        }

        _providers.Add(provider);
        // Comparing b to a sorts downwards: priorities 0, 5, 2 become 5, 2, 0. List.Sort is not
        // stable, so equal priorities have no promised order.
        _providers.Sort((a, b) => b.ProviderPriority.CompareTo(a.ProviderPriority));
        return true;
    }

    /// <summary>The providers of one type name, in the order they were added.</summary>
    public IEnumerable<IAdditionalLocalizationProvider> ProvidersOf(string? type) =>
        type is not null && _additionalProviders.TryGetValue(type, out OrderedDictionary<string, IAdditionalLocalizationProvider>? named) ? named.Values : [];

    public bool TryRemoveProvider(string? type)
    {
        if (type is null || !_additionalProviders.Remove(type, out OrderedDictionary<string, IAdditionalLocalizationProvider>? named))
        {
            return false;
        }

        // The inner map just taken out still holds the type's providers, which tells the flat list
        // what to drop.
        _providers.RemoveAll(named.Values.Contains);
        return true;
    }

    public bool TryRemoveProvider(string? type, string? providerName)
    {
        if (type is null || providerName is null
            || !_additionalProviders.TryGetValue(type, out OrderedDictionary<string, IAdditionalLocalizationProvider>? named)
            || !named.Remove(providerName, out IAdditionalLocalizationProvider? provider))
        {
            return false;
        }

        _providers.Remove(provider);
        return true;
    }

    public bool HasProvider(string? type) => type is not null && _additionalProviders.ContainsKey(type);

    public bool HasProvider(string? type, string? providerName) =>
        type is not null && providerName is not null
        && _additionalProviders.TryGetValue(type, out OrderedDictionary<string, IAdditionalLocalizationProvider>? named)
        && named.ContainsKey(providerName);

    public void SetLanguageCode(string code)
    {
        // Loops over a copy, because a provider that adds or removes one during the call would
        // change the list and make the loop throw.
        foreach (IAdditionalLocalizationProvider provider in _providers.ToArray())
        {
            provider.SetLanguageCode(code);
        }
    }
}

/*
 * Carries the host's services into the awards module as one bundle. Each constructor argument is
 * stored as given in a get-only property, so the set stays fixed once built. The sync and text
 * classes reach it through a delegate that may return null, so they treat a missing setup as a
 * normal state: no user id yet, no Arabic, and empty texts.
 */
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace Talvonar.Awards;

/// <summary>What the host hands the awards service at start.</summary>
public sealed class AwardsManagerSetup(
    IDataProvider dataProvider, IJsonProvider jsonProvider, ITalvAppController talvAppController, IAwardsAdapterSounds awardsAdapterSounds,
    TlNetwork network, LocalizationControllerBase localizationController, ITalvAbController abController, IAwardsAdapterChallenges adapterChallenges)
{
    public IDataProvider DataProvider { get; } = dataProvider;

    public IJsonProvider JsonProvider { get; } = jsonProvider;

    public ITalvAppController TalvAppController { get; } = talvAppController;

    public IAwardsAdapterSounds AwardsAdapterSounds { get; } = awardsAdapterSounds;

    public IAwardsAdapterChallenges AdapterChallenges { get; } = adapterChallenges;

    public TlNetwork Network { get; } = network;

    public LocalizationControllerBase LocalizationController { get; } = localizationController;

    public ITalvAbController AbController { get; } = abController;
}

using Talvonar.Awards;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    private const byte AwardsParallelRequests = 7;

    // The awards service starts once the split tests are ready, with its own request queue; the game
    // offers both tabs. The window's sounds and calendar link come with the awards window.
    private void BindAwards(ITalvAbController splitTests)
    {
        if (GetInstance<ILocalizationController>() is not LocalizationControllerBase localization)
        {
            return;
        }

        var awards = new AwardsManager();
        awards.Init(
            new AwardsManagerSetup(
                GetInstance<IDataProvider>()!, GetInstance<IJsonProvider>()!, GetInstance<ITalvAppController>()!, new NoAwardsSounds(),
                new TlNetwork(AwardsParallelRequests), localization, splitTests, new NoAwardsChallenges()),
            new AwardsManagerSettings { Options = ActiveOptions.Challenges | ActiveOptions.Events, ShowNewAwardsBadges = true });
        Bind(awards);
    }

    private sealed class NoAwardsSounds : IAwardsAdapterSounds
    {
    }

    private sealed class NoAwardsChallenges : IAwardsAdapterChallenges
    {
    }
}

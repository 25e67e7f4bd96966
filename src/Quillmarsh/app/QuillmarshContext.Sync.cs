using Quillmarsh.Sync;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Sync.Cloud;
using Talvonar.Wrappers;

namespace Quillmarsh;

public sealed partial class QuillmarshContext
{
    // Synchronisation of progress, made once the player's progress record is there: the providers of this
    // game, the daily challenge, today's goals and awards, and the Play Games
    // saved game as the one destination. It waits for the split tests itself, then syncs at every session start.
    private void BindSync(UserProfileManager userProfile)
    {
        var binarySerializer = ProjectServices.Require<IBinarySerializer>();
        var jsonProvider = ProjectServices.Require<IJsonProvider>();
        var appController = ProjectServices.Require<TalvAppController>();
        var dataProvider = ProjectServices.Require<IDataProvider>();
        var configController = ProjectServices.Require<IConfigController>();
        var cloud = new SyncDestinationManagerCloud(dataProvider, configController, appController, appController, new SyncCloudSettings());
        var sync = new SyncQz(
            new SyncDataProviderDefault(binarySerializer, jsonProvider, userProfile),
            new SyncDataProviderDC(binarySerializer, jsonProvider, () => ProjectServices.Require<Project.DailyChallengeWrapper>()),
            // Today's goals are bound with the modules, after the sync is made.
            new SyncDataProviderTodaysGoals(binarySerializer, jsonProvider, dataProvider, () => ProjectServices.Optional<TodaysGoals.Game.TodaysGoalsWrapper>()?.Controller),
            new SyncDataProviderMain(binarySerializer, jsonProvider),
            AwardsSyncProvider(),
            [cloud],
            configController,
            dataProvider,
            binarySerializer,
            ProjectServices.Require<ICompressDataProvider>(),
            ProjectServices.Require<ITalvAbController>(),
            appController,
            appController);
        Bind(sync);
        sync.Initialize();
    }
}

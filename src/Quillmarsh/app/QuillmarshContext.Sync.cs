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
        var binarySerializer = GetInstance<IBinarySerializer>()!;
        var jsonProvider = GetInstance<IJsonProvider>()!;
        var appController = GetInstance<TalvAppController>()!;
        var dataProvider = GetInstance<IDataProvider>()!;
        var configController = GetInstance<IConfigController>()!;
        var cloud = new SyncDestinationManagerCloud(dataProvider, configController, appController, appController, new SyncCloudSettings());
        var sync = new SyncQz(
            new SyncDataProviderDefault(binarySerializer, jsonProvider, userProfile),
            new SyncDataProviderDC(binarySerializer, jsonProvider, () => GetInstance<Project.DailyChallengeWrapper>()),
            new SyncDataProviderTodaysGoals(binarySerializer, jsonProvider, dataProvider, () => GetInstance<TodaysGoals.Game.TodaysGoalsWrapper>()?.Controller),
            new SyncDataProviderMain(binarySerializer, jsonProvider),
            AwardsSyncProvider(),
            [cloud],
            configController,
            dataProvider,
            binarySerializer,
            GetInstance<ICompressDataProvider>()!,
            GetInstance<ITalvAbController>()!,
            appController,
            appController);
        Bind(sync);
        sync.Initialize();
    }
}

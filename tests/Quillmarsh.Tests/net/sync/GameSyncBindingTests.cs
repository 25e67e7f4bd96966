/*
 * Checks that the game's own service set-up produces a working sync manager, by stepping a
 * PluginGame until the manager exists.
 */
using Quillmarsh.Sync;
using Talvonar.Core.DI;
using Talvonar.DataManagement;
using Talvonar.Sync;
using Xunit;

namespace Quillmarsh.Tests.Net.Sync;

public sealed class GameSyncBindingTests : IDisposable
{
    private readonly PluginGame _plugins = new();

    public GameSyncBindingTests() => QuillmarshTemplates.Register(_plugins.Game.Engine);

    public void Dispose()
    {
        // The manager is finalized while the game behind it still exists. The null checks cover a
        // test that failed before sync was set up.
        ProjectContext.GetInstance<SyncQz>()?.SyncManager?.DoFinalize();
        _plugins.Dispose();
    }

    [Fact]
    public void The_game_context_sets_up_sync_with_the_game_providers_once_split_tests_and_configuration_are_ready()
    {
        ProjectServices.SetUp();
        SyncQz sync = ProjectServices.Require<SyncQz>();
        _plugins.Game.StepUntil(() => sync.SyncManager is not null, "the sync manager");

        Assert.NotNull(sync.SyncManager);
        Assert.True(SyncDataManager.IsEnabled);
        // The comparison includes the order of the providers, so reordering them in the set-up
        // fails here.
        Assert.Equal(["DefaultGameModeSyncData", "DCGameModeSyncData", "TodaysGoalsGameModeSyncData", "MainSyncData", "AwardsSyncData"], sync.SyncManager!.Providers.Select(p => p.DataKey));
        Assert.Equal("1.3.3", ProjectServices.Require<IDataProvider>().GetValue<string?>(SyncConstants.LastVersionKey, null));
    }
}

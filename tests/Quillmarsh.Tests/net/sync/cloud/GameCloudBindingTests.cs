/*
 * Runs the game with its plugins against a cloud client that keeps its data in a folder, and
 * checks that a profile file appears there. The constructor prepares templates, reachability and
 * the client before the test sets up the services; the test then steps frames until the file
 * exists.
 */
using Hostbridge;
using Hostbridge.Java;
using Quillmarsh.Platform;
using Quillmarsh.Sync;
using Talvonar.Core.DI;
using Talvonar.Sync.Cloud;
using Xunit;

namespace Quillmarsh.Tests.Net.Sync.Cloud;

public sealed class GameCloudBindingTests : IDisposable
{
    private readonly PluginGame _plugins = new();
    private readonly PlayGamesFolderClient _client;

    public GameCloudBindingTests()
    {
        QuillmarshTemplates.Register(_plugins.Game.Engine);
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        _client = PlayGamesFolderClient.Register(JavaRegistry.Current, PlayGamesFolderClient.DefaultCloudFolder(DataPaths.Persistent));
    }

    public void Dispose()
    {
        // Deliveries finish before the sync manager is finalised, and both happen while the game
        // still exists. The null checks let teardown go on when there is no sync instance or
        // manager.
        _client.WaitForResults();
        ProjectContext.GetInstance<SyncQz>()?.SyncManager?.DoFinalize();
        _plugins.Dispose();
    }

    [Fact]
    public void The_game_syncs_to_the_cloud_folder_under_its_data_folder_as_the_shipped_configuration_allows()
    {
        ProjectServices.SetUp();
        string saved = _client.PathOf("CloudProfileData");
        _plugins.Game.StepUntil(() =>
        {
            // Results arrive outside the frame loop, so each check waits for them before it looks
            // for the file.
            _client.WaitForResults();
            return File.Exists(saved);
        }, "the cloud profile file");

        SyncDestinationManagerCloud cloud = SyncDestinationManagerCloud.Instance!;
        Assert.True(cloud.IsEnabled);
        Assert.StartsWith(DataPaths.Persistent, saved, StringComparison.Ordinal);
        Assert.True(File.Exists(saved));
    }
}

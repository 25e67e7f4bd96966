using Talvonar.Backend;
using Talvonar.Core.DI;
using Talvonar.Qoms;
using Xunit;

namespace Quillmarsh.Tests.App;

// The desktop starts its stand-in servers beside the first frames, so the game may be up before they are.
public sealed class ContentDeliveryStartTests : IDisposable
{
    private readonly NetScope _net = new();

    public ContentDeliveryStartTests()
    {
        MakerServers.UseStandIn(null);
        QuillmarshTemplates.Register(_net.Plugins.Game.Engine);
    }

    public void Dispose()
    {
        MakerServers.UseStandIn(null);
        _net.Dispose();
    }

    [Fact]
    public void Servers_that_come_up_after_the_start_up_serve_the_content_delivery_client()
    {
        IResourcesProvider? client = null;
        ProjectContext.AddCallback<IResourcesProvider>(ready => client = ready, false);
        _net.Pump(() => client is not null);
        // The bytes go into the Qoms folder under the name requested below.
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(_net.ContentFolder, "Qoms")).FullName, "probe"), [1, 2, 3]);

        MakerServers.UseStandIn(_net.Servers.BaseAddress);
        byte[]? bytes = null;
        bool failed = false;
        client!.GetResourceAsBytesArray("probe", b => bytes = b, () => failed = true);
        // Stops on failure as well, so a refused request ends in the assertion with null bytes
        // instead of waiting on.
        _net.Pump(() => bytes is not null || failed);

        Assert.Equal([1, 2, 3], bytes);
    }
}

using Crc32;
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Backend;
using Talvonar.Backend.WebRequests;
using Talvonar.Core.DI;
using Talvonar.DataManagement;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.Qoms;
using Talvonar.QVCS;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class GameNetworkingTests : IDisposable
{
    private const string ShippedBundle = "awards/icon_awards.bundle";

    private readonly NetScope _net = new();

    public GameNetworkingTests() => QuillmarshTemplates.Register(_net.Plugins.Game.Engine);

    public void Dispose()
    {
        MakerServers.UseStandIn(null);
        _net.Dispose();
    }

    [Fact]
    public void The_game_binds_the_web_request_provider_which_reaches_the_stand_in()
    {
        var provider = ProjectContext.GetInstance<IWebRequestProvider>();
        _net.Servers.Script("ping", StandInAnswer.Ok([1]));
        var responses = new List<WebRequestResponse>();

        Assert.IsType<HostbridgeWebRequestProvider>(provider);
        provider!.Get(_net.Servers.Url("ping"), 5, responses.Add);
        _net.Pump(() => responses.Count == 1);

        Assert.True(responses[0].Success);
        Assert.Equal(5, ServerSettings.GetTimeout("Stats"));
    }

    [Fact]
    public void The_content_delivery_headers_name_the_language_the_game_shows()
    {
        var ui = ProjectContext.GetInstance<INetUiAdapter>()!;
        var headers = new DefaultRequestsHeadersProvider(ProjectServices.Require<TalvAppController>(), ui);

        Assert.IsType<NetUiAdapter>(ui);
        Assert.Equal("en", headers.Locale);
        Assert.Equal(ProjectServices.Require<ILocalizationListener>().GetLanguageCode(), headers.Locale);
    }

    [Fact]
    public void The_shipped_bundle_downloads_from_the_stand_in_through_the_real_service()
    {
        // These servers run over the real content folder; the ones in NetScope serve a fresh
        // temporary folder that lacks the shipped bundle.
        string content = DataPaths.Content;
        using StandInServers servers = StandInServers.Start(content)!;
        MakerServers.UseStandIn(servers.BaseAddress);
        var appInfo = ProjectContext.GetInstance<ITalvAppInfo>()!;
        var service = new QVCSContentProvider(appInfo, new TlNetwork(), FileDataType.OpsSave, "awards");
        // The checksum is taken from the file on disk, so a delivery altered on the way would be
        // refused.
        uint crc = CrcCalculator.GetCrc(Path.Combine(content, "Bundles", ShippedBundle));
        AssetBundle? delivered = null;

        service.RequestContent(ShippedBundle, null, b => delivered = b, null, crc, [MakerServers.Service("qvcs/")!], null, 0, true);
        _net.Pump(() => delivered is not null);

        Texture2D? picture = delivered!.LoadAsset<Texture2D>("thumbnail");
        Assert.NotNull(picture);
        Assert.True(picture.width > 1);
        Assert.Contains(servers.Requests, r => r.Path == "qvcs/" + ShippedBundle && r.Headers["user-agent"].EndsWith("/" + Application.version));
    }

    [Fact]
    public void The_address_setting_points_the_servers_elsewhere()
    {
        MakerServers.UseStandIn("http://127.0.0.1:1/");
        MakerServers.UseAddress("https://servers.example");
        Assert.Equal("https://servers.example/qvcs/", MakerServers.Service("qvcs/"));

        MakerServers.UseAddress(null);
        Assert.Equal("http://127.0.0.1:1/qvcs/", MakerServers.Service("qvcs/"));
    }
}

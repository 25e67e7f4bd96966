using System.IO.Compression;
using System.Text;
using Hostbridge;
using Microsoft.Extensions.Time.Testing;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Content;
using Talvonar.Backend;
using Talvonar.Backend.WebRequests;
using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Qoms;
using Talvonar.Tournaments;

namespace Quillmarsh.Tests;

/// <summary>
/// The tournaments module over the stand-in service on loopback: a headless game, fake device and server
/// clocks, a fixed salt on both sides, and the game's gzip web requests. Frames may be long, so a test can
/// step the engine's real time up to a scheduled request in one frame.
/// </summary>
internal sealed class TournamentsScope : IDisposable
{
    public const string Salt = "abcdefghijklmn";

    public TournamentsScope()
    {
        Net = new NetScope(tournamentsSalt: Salt);
        Time.maximumFrameDelta = 100000f;
        TlTime.Provider = Device;
        Net.Servers.Tournaments.Clock = Server;
        ServerSettings.Init(new ServerSettingsScrObj([new TournamentsServerLink(TournamentsServerTarget.Release, Net.Servers.Url(TournamentsServerLink.ServicePath), null)]));
        Host = new SceneObject("tournaments").Add<CoroutineHandlers>();
        Store = new PlayerPrefsDataProvider(Json);
        Requests = new HostbridgeWebRequestProvider(Host, true);
        string package = Path.Combine(Net.ContentFolder, "Qoms", TournamentsSettings.DefaultPackageId);
        Directory.CreateDirectory(Path.GetDirectoryName(package)!);
        File.Copy(Path.Combine(ContentFiles.Root, "Qoms", TournamentsSettings.DefaultPackageId), package);
        Qoms = new ResourcesProvider(new QomsServerLink(Net.Servers.Url(QomsScope.Api)), Json, new QomsScope.FixedHeaders(), new BinarySerializer());
    }

    public NetScope Net { get; }

    public FakeTimeProvider Device { get; } = new(new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero));

    public FakeTimeProvider Server { get; } = new(new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero));

    public TournamentsAppFake App { get; } = new();

    public TournamentsPlayerFake Player { get; } = new();

    public IJsonProvider Json { get; } = new NimbicJsonProvider();

    public IDataProvider Store { get; }

    public CoroutineHandlers Host { get; }

    public HostbridgeWebRequestProvider Requests { get; }

    /// <summary>Content delivery over the stand-in, which serves the default package.</summary>
    public ResourcesProvider Qoms { get; }

    public TournamentsAwardsRecorder Awards { get; } = new();

    public ITournamentsUiAdapter? UiAdapter { get; set; }

    public ITournamentsSoundsAdapter? Sounds { get; set; }

    public bool Autorotation { get; set; }

    public TournamentsSettings Settings { get; set; } = new();

    /// <summary>The host's help centre the something-went-wrong popup reaches; none unless a test gives it.</summary>
    public Talvonar.Wrappers.ITalvZendesk? HelpCentre { get; set; }

    /// <summary>The host's avatars of leaderboard rows; none unless a test gives them.</summary>
    public IPlayerAvatarController? Avatars { get; set; }

    public StandInServers Servers => Net.Servers;

    public TournamentsInitializationData Record() =>
        new(Player, new QzTournamentsProgressCollection(Store), Store, Requests, App, Json, new BinarySerializer(), App, App, App, Host, Salt, Qoms, UiAdapter, Awards,
            soundsAdapter: Sounds, enabledAutorotation: Autorotation, zendesk: HelpCentre, avatarController: Avatars);

    /// <summary>A started module: the player is signed in and the first request went out.</summary>
    public TournamentsController Start()
    {
        var controller = new TournamentsController();
        controller.Initialize(Record(), Settings);
        return controller;
    }

    /// <summary>
    /// A started, signed-in module whose server answers every POST with 503, so only the replies a test hands
    /// the life cycle reach the tournament.
    /// </summary>
    public TournamentsController StartWithoutReplies()
    {
        Servers.Script(TournamentsServerLink.ServicePath + "/2.0", Enumerable.Range(0, 20).Select(_ => StandInAnswer.WithStatus(503)).ToArray());
        TournamentsController controller = Start();
        Settle(controller);
        return controller;
    }

    /// <summary>
    /// The server's next answers (still 503) wait until the returned hold is released, so a test sees the module
    /// with its request under way however fast the loopback answers.
    /// </summary>
    public StandInHold HoldReplies()
    {
        var hold = new StandInHold();
        Servers.ScriptInstead(TournamentsServerLink.ServicePath + "/2.0",
            Enumerable.Range(0, 20).Select(_ => new StandInAnswer { Status = 503, HoldBeforeAnswer = hold }).ToArray());
        return hold;
    }

    /// <summary>Hands a reply to the life cycle and pumps until its package is downloaded and loaded.</summary>
    public TournamentEvent? Apply(TournamentsController controller, BackendSingleResponse reply)
    {
        controller.EventController!.OnResponseUpdated(reply);
        Settle(controller);
        return controller.EventController.CurrentTournament;
    }

    /// <summary>Moves the device clock (and so the server clock) and the engine's real time together.</summary>
    public void Wait(int seconds)
    {
        Device.Advance(TimeSpan.FromSeconds(seconds));
        Net.Plugins.Game.Engine.Step(seconds);
        Net.Plugins.Game.Engine.Step(0f);
    }

    public long Now => Device.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The requests to one tournaments endpoint ("2.0" or "timestamp"), oldest first.</summary>
    public StandInRequest[] To(string endpoint) => Servers.Requests.Where(r => r.Path == TournamentsServerLink.ServicePath + "/" + endpoint).ToArray();

    public void PumpPosts(int count) => Net.Pump(() => To("2.0").Length >= count);

    /// <summary>Pumps until the module has nothing in flight: the stand-in answered, the reply was handled, and its package is in.</summary>
    public void Settle(TournamentsController controller) => Net.Pump(() => !controller.BackendController!.HasRequestInFlight
        && !controller.EventController!.ResourcesLoader.IsDownloading && !controller.EventController.ResourcesLoader.IsLoadingToMemory);

    public static string BodyText(StandInRequest request)
    {
        if (!request.Headers.TryGetValue("Content-Encoding", out string? encoding) || encoding != "gzip")
        {
            return Encoding.UTF8.GetString(request.Body);
        }

        using var packed = new GZipStream(new MemoryStream(request.Body), CompressionMode.Decompress);
        using var plain = new MemoryStream();
        packed.CopyTo(plain);
        return Encoding.UTF8.GetString(plain.ToArray());
    }

    public void Dispose()
    {
        TlTime.Provider = TimeProvider.System;
        ServerSettings.Init(new ServerSettingsScrObj([]));
        Net.Dispose();
    }
}

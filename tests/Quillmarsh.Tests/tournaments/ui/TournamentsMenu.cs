using Hostbridge;
using Hostbridge.Imaging;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Quillmarsh.Tests.App.Menu;
using Quillmarsh.Tests.Content;
using Talvonar.Backend;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.Tournaments;

namespace Quillmarsh.Tests;

/// <summary>
/// The whole game on the main menu of a player installed yesterday, with the stand-in servers over the shipped
/// content and one fake clock for the device and the tournaments service, so the week's tournament runs and its
/// banner shows. QUILLMARSH_TEST_SHOTS names a folder for screens as PNG files.
/// </summary>
internal sealed class TournamentsMenu : IDisposable
{
    public static readonly DateTimeOffset Noon = new(2026, 6, 3, 12, 0, 0, TimeSpan.Zero);

    /// <param name="now">The device's and the service's time; the rivals' totals grow with the time since Monday.</param>
    public TournamentsMenu(string? language = null, string theme = "light", Action? beforeStart = null, bool tournamentRuns = true, DateTimeOffset? now = null)
    {
        Clock = new FakeTimeProvider(now ?? Noon);
        TlTime.Provider = Clock;
        Servers = StandInServers.Start(ContentFiles.Root, null, new StandInHostOptions { TournamentsSalt = TournamentsScope.Salt }) ?? throw new InvalidOperationException("The stand-in servers did not start.");
        Servers.Tournaments.Clock = Clock;
        Scene = new MenuScene(() =>
        {
            // The game's engine keeps the servers' address and the salt: given once it exists.
            MakerServers.UseStandIn(Servers.BaseAddress);
            TournamentsSalt.Use(TournamentsScope.Salt);
            Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
            PlayerPrefs.SetString(Talvonar.Themes.ThemeManager.DATA_KEY, "{\"CurrentTheme\":" + (theme == "dark" ? 1 : 0) + "}");
            beforeStart?.Invoke();
        }, language: language, plugins: host =>
        {
            host.InstallDateMs = Clock.GetUtcNow().AddDays(-1).AddHours(-1).ToUnixTimeMilliseconds();
            // The rate window would stand over the third won level's win screen.
            var config = JObject.Parse(host.ConfigJson);
            config["rate_us_enabled"] = 0;
            host.ConfigJson = config.ToString(Newtonsoft.Json.Formatting.None);
        });
        if (tournamentRuns)
        {
            Scene.RunUntil(() => Banner.State == Talvonar.Ui.BannerState.Active, "the tournament banner");
            Scene.Run(1f);
        }
    }

    public FakeTimeProvider Clock { get; }

    public StandInServers Servers { get; }

    public MenuScene Scene { get; }

    public TournamentsController Module => ProjectContext.GetInstance<TournamentsController>()!;

    public TournamentEvent Tournament => Module.EventController!.CurrentTournament!;

    public TournamentsBanner Banner => Scene.View._tournamentsBanner!;

    public TournamentsBannerView? View => Banner.BannerView;

    /// <summary>The analytics events sent so far, as event name and parameters.</summary>
    public (string Name, JObject Parameters)[] Events => Scene.Game.Plugins.Calls
        .Where(c => c.Method == "AnalyticsSendEvent")
        .Select(c => ((string)c.Args[0]!, JObject.Parse((string)c.Args[1]!)))
        .ToArray();

    /// <summary>Moves the device and server clock and the engine's time together, a second at a time.</summary>
    public void Wait(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Scene.Run(1f);
        }
    }

    public void Shot(string name)
    {
        if (Environment.GetEnvironmentVariable("QUILLMARSH_TEST_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, $"tournaments-{name}.png"), Scene.Backend.RenderLastFrame().EncodeToPNG());
        }
    }

    public void Dispose()
    {
        Scene.Dispose();
        MakerServers.UseStandIn(null);
        Servers.Dispose();
        TlTime.Provider = TimeProvider.System;
    }
}

using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Backend;
using Talvonar.Tournaments;

namespace Quillmarsh.Tests.App;

/// <summary>
/// What a player's run leaves stored once every module has started and fetched its content from the stand-in
/// servers, installed days ago so that tournaments take part: copied once, to be damaged file by file.
/// </summary>
public sealed class HealthyStoredData : IDisposable
{
    public static readonly string[] ModuleFiles =
    [
        "TalvonarData/resources/ops/com.talvonar.awards/ModuleData",
        "TalvonarData/resources/ops/com.talvonar.awards/Catalog",
        "data/Stats/stats_data",
        "data/Talvonar/com.talvonar.todaysgoals/balance.zez",
    ];

    public HealthyStoredData()
    {
        Root = Directory.CreateTempSubdirectory("quillmarsh-healthy-").FullName;
        string? savedSalt = Environment.GetEnvironmentVariable(TournamentsSalt.Variable);
        Environment.SetEnvironmentVariable(TournamentsSalt.Variable, "healthy-salt-1");
        using StandInServers servers = StandInServers.Start(Content.ContentFiles.Root) ?? throw new InvalidOperationException("The stand-in servers did not start.");
        try
        {
            using var game = new StartedGame(null, Installed);
            MakerServers.UseStandIn(servers.BaseAddress);
            Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
            game.RunToMenu();
            game.Game.StepUntil(() => ModuleFiles.All(f => File.Exists(Path.Combine(game.Root, f)))
                && Directory.Exists(Path.Combine(game.Root, "TalvonarData/resources/ops/com.talvonar.dailychallenge"))
                && PlayerPrefs.HasKey(Constants.TournamentSingleRequestSaveKey), "every module to store its data");
            game.Game.Step(30);
            PlayerPrefs.Save();
            StartedGame.CopyFolder(game.Root, Root);
        }
        finally
        {
            MakerServers.UseStandIn(null);
            Environment.SetEnvironmentVariable(TournamentsSalt.Variable, savedSalt);
        }
    }

    public string Root { get; }

    /// <summary>When the player installed the game: days ago, so that tournaments take part.</summary>
    public DateTimeOffset Installed { get; } = DateTimeOffset.UtcNow.AddDays(-3);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

using Hostbridge;
using Hostbridge.UI;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Themes;
using Talvonar.Tournaments;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Tournaments.Ui.Leaderboard;

/// <summary>
/// A leaderboard page from the game's template on a 1080 × 1920 canvas, its list seven rows high (so a centred
/// place has three above it), over a leaderboard of "Player k" scoring 1000 - 10 k; the player is "Player 3" at place 3.
/// </summary>
internal sealed class LeaderboardScene : IDisposable
{
    public const float Height = 7 * LeaderboardTemplates.RowHeight;
    private readonly HeadlessGame _game = new();

    public LeaderboardScene(int records = 20, int playerPlace = 3, float height = Height, bool arabic = false, int theme = -1)
    {
        if (theme >= 0)
        {
            var themes = new ThemeManager();
            themes.Init(new PlayerPrefsDataProvider(new NimbicJsonProvider()), ThemesCatalogFiles.Load(Path.Combine(AppContext.BaseDirectory, "content"), _ => null));
            themes.Theme = theme;
        }

        Localization = new LocalizationController(Provider(Files(
            File("en", isDefault: true, table: Table((PlayerEntryConfig.YouPointerKey, "You"))),
            File("ar", isArabic: true, table: Table((PlayerEntryConfig.YouPointerKey, "أنت"))))));
        Localization.Initialize();
        if (arabic)
        {
            Localization.SetLanguage("ar");
        }

        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasRaycaster));
        Canvas.ForceUpdateCanvases();
        Holder = (RectTransform)new SceneObject("Holder", typeof(RectTransform)).transform;
        Holder.SetParent(canvas.transform, false);
        Holder.anchorMin = Holder.anchorMax = new Vector2(0.5f, 0.5f);
        Holder.sizeDelta = new Vector2(1080f, height);
        LeaderboardTemplates.Register(_game.Engine);
        Page = Resources.Find<ViewTemplate>(LeaderboardTemplates.Page)!.Instantiate(Holder).Get<LeaderboardView>()!;
        Config = new PlayerEntryConfig(Ranks, Localization, null, new LeaderboardPlayerEntryTheme(false), Player);
        Board = Leaderboard(records, playerPlace, "Player");
        Page.OnParticles += row => Particles.Add(row.Rank!.text);
    }

    public static IReadOnlyList<RankInfo> Ranks { get; } =
    [
        new RankInfo { type = TrophyType.Gold, color = 0xFF000080 },
        new RankInfo { type = TrophyType.Silver, color = 0x00FF00FF },
        new RankInfo { type = TrophyType.Bronze, color = 0x0000FFFF },
    ];

    public LocalizationController Localization { get; }

    public TournamentsPlayerFake Player { get; } = new();

    public RectTransform Holder { get; }

    public LeaderboardView Page { get; }

    public PlayerEntryConfig Config { get; }

    public LeaderboardData Board { get; }

    /// <summary>The rank texts of the rows the particles played at.</summary>
    public List<string> Particles { get; } = [];

    public Talvonar.Tournaments.Scroll.TournamentUsersInfoDataList List => Page._dataList!;

    /// <summary>The shown rows by place, hidden ones included.</summary>
    public IReadOnlyDictionary<int, LeaderboardPlayerEntryView> Rows =>
        List.ItemViews.ToDictionary(pair => pair.Key, pair => (LeaderboardPlayerEntryView)pair.Value);

    /// <summary>The floating copy of the player's row while the rank-change animation runs (the list's hidden row template beside it is no copy).</summary>
    public LeaderboardPlayerEntryView? Copy
    {
        get
        {
            Transform viewport = List.itemsContainer!.parent!;
            return Enumerable.Range(0, viewport.childCount)
                .Select(i => viewport.GetChild(i).sceneObject.Get<LeaderboardPlayerEntryView>())
                .FirstOrDefault(row => (bool)row && row != List.itemTemplate);
        }
    }

    public string RankAt(int place) => Rows[place].Rank!.text;

    public static LeaderboardData Leaderboard(int records, int playerPlace, string prefix)
    {
        var rows = Enumerable.Range(0, records)
            .Select(i => new LeaderboardUserData(new TournamentLeaderboardResponse { u = prefix + " " + i, p = i == playerPlace, ts = 1000 - 10 * i, ms = 3 }, false))
            .ToList();
        var board = new LeaderboardData(LeaderboardType.total_score, rows);
        board.Sort();
        return board;
    }

    /// <summary>Presses at the list's centre, moves by the offsets and lets go at the last.</summary>
    public void Drag(params (float X, float Y)[] moves)
    {
        Pointer(540f, 960f, true);
        foreach ((float x, float y) in moves)
        {
            Pointer(540f + x, 960f + y, true);
        }

        Pointer(540f + moves[^1].X, 960f + moves[^1].Y, false);
    }

    /// <summary>Runs the clock on by whole frames of 1/60 s.</summary>
    public void Run(float seconds) => _game.Step((int)MathF.Round(seconds * 60f));

    public void Step(int frames = 1) => _game.Step(frames);

    private void Pointer(float x, float y, bool held)
    {
        _game.Backend.QueueInput(s =>
        {
            s.SetPointer(new Vector2(x, y));
            s.SetButton(0, held);
        });
        _game.Step();
    }

    public void Save(string path) => _game.Backend.SaveLastFrame(path);

    public void Dispose() => _game.Dispose();
}

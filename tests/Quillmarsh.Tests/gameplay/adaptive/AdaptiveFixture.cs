/*
 * Sets up a running engine with a level manager and an adaptive controller for tests of the
 * adaptive logic. The constructor writes the table, the version list and the level pack to the
 * engine's content directory before it creates the two objects that load them, then steps the game
 * until both are ready. Disposing ends the level manager before the engine it runs on.
 */
using System.Text;
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Levels;
using Talvonar.ZEZ;

namespace Quillmarsh.Tests.Gameplay.Adaptive;

// A headless engine with an adaptive table and an English pack whose line levels have the given word counts.
public sealed class AdaptiveFixture : IDisposable
{
    private readonly LevelTestEngine _engine = new();

    public AdaptiveFixture(string table, params int[] wordCounts)
    {
        Write("AdaptiveLogic/AdaptiveLogic.json", Encoding.UTF8.GetBytes(table));
        Write("LevelVersion/LevelVersion.txt", Encoding.UTF8.GetBytes("{\"levelsVersion\":[{\"uid\":\"en\",\"version\":1}]}"));
        // A level's position in wordCounts is its id, so (3, 3, 4) gives Line/0 and Line/1 three
        // words and Line/2 four.
        var levels = wordCounts.Select((count, id) => ("Line/" + id, Level(count))).ToArray();
        Write("Levels/en.zez", ZEZPackageWriter.Write(ZEZDataType.TYPE_UNCOMPRESSED, [], levels));

        var requests = new LegacyHostbridgeWebRequestProvider();
        var resolver = new UidResolver();
        Levels = new LevelManager(resolver, requests) { LanguageCode = "en" };
        Levels.CheckVersion();
        Controller = new AbTestAdaptiveLogicController(resolver, requests, Levels);
        _engine.Game.StepUntil(() => Levels.IsLevelsLoaded && Loaded(Controller), "the level pack and the adaptive table to load", 0.02f);
    }

    public LevelManager Levels { get; }

    public AbTestAdaptiveLogicController Controller { get; }

    /// <summary>
    /// A row's position becomes its levelId, and invariant formatting keeps a point as the decimal
    /// mark on any machine, as JSON needs.
    /// </summary>
    public static string Table(params (int Count, float Slow, float Fast)[] rows) =>
        "{\"json\":[" + string.Join(",", rows.Select((row, i) => FormattableString.Invariant(
            $"{{\"levelId\":{i},\"count\":{row.Count},\"slowSegment\":{row.Slow},\"mediumSegment\":6.0,\"fastSegment\":{row.Fast}}}"))) + "]}";

    public void Dispose()
    {
        Levels.Dispose();
        _engine.Dispose();
    }

    // A table that never reads is waited for a while only.
    private bool Loaded(AbTestAdaptiveLogicController controller) => controller.IsTableLoaded || Time.frameCount > 200;

    /// <summary>
    /// Three words come out as WA, WB and WC, with YP 0, 1 and 2.
    /// </summary>
    private static byte[] Level(int words) => BinarySerializerFacade.Serialize(new LevelContent
    {
        words = Enumerable.Range(0, words).Select(i => new LevelWord { word = "W" + (char)('A' + i), YP = (short)i, XD = 1 }).ToArray(),
        heigth = 10,
        width = 10,
    });

    private void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(_engine.ContentDirectory, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}

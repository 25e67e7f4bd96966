namespace Quillmarsh.ContentBuilder;

// Each content kind lives in its own class; add a kind by adding it to the list below.
public static class Program
{
    private static readonly IContentKind[] Kinds = [new ArtKind(), new SoundKind(), new ThemeKind(), new LevelsKind(), new DailyChallenge.DailyChallengeKind(), new QomsKind(), new Awards.AwardsKind(), new TodaysGoalsKind(), new TournamentsKind()];

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !ContentPaths.TryFind(args.Skip(1).ToArray(), out var paths))
        {
            return Usage();
        }
        var chosen = args[0] == "all" ? Kinds : Kinds.Where(kind => kind.Name == args[0]).ToArray();
        if (chosen.Length == 0)
        {
            return Usage();
        }
        foreach (var kind in chosen)
        {
            Console.WriteLine($"[{kind.Name}] building");
            if (!TryBuild(kind, paths))
            {
                Console.Error.WriteLine($"[{kind.Name}] failed");
                return 1;
            }
        }
        return 0;
    }

    // A malformed source (bad JSON, a missing field, an unknown note name) is reported, not thrown at the user.
    private static bool TryBuild(IContentKind kind, ContentPaths paths)
    {
        try
        {
            return kind.Build(paths);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"[{kind.Name}] {error.GetType().Name}: {error.Message}");
            return false;
        }
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: ContentBuilder <kind> [--root <repository folder>]");
        Console.Error.WriteLine("  all: every kind below, in order");
        foreach (var kind in Kinds)
        {
            Console.Error.WriteLine($"  {kind.Name}: {kind.Summary}");
        }
        return 2;
    }
}

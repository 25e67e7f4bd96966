using Quillmarsh.ContentBuilder;
using Quillmarsh.ContentBuilder.Levels;

namespace LevelBench;

public static class InstalledWords
{
    public static WordListBuilder Builder()
    {
        var sources = LevelsKind.InstalledSources(RepositoryFolder.Root);
        var missing = LanguageProfile.All.Select(sources.MissingSource).FirstOrDefault(file => file != null);
        if (missing != null)
        {
            throw new InvalidOperationException($"missing word list {missing}; install them as the README's Levels section says");
        }
        return new WordListBuilder(sources, LevelsKind.BlocklistFolder(RepositoryFolder.Root));
    }
}

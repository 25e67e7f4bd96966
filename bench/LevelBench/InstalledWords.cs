/*
 * Finds the word lists installed under the repository root and makes a WordListBuilder over them.
 * Builder asks Missing first, so an absent list stops a benchmark with its name in the message
 * instead of failing midway through a build.
 */
using Quillmarsh.ContentBuilder;
using Quillmarsh.ContentBuilder.Levels;

namespace LevelBench;

public static class InstalledWords
{
    /// <summary>The first word list the pack-building benchmarks need that is not installed, or null.</summary>
    public static string? Missing()
    {
        var sources = LevelsKind.InstalledSources(RepositoryFolder.Root);
        // Evaluated lazily in the order of LanguageProfile.All, so the search stops at the first
        // language that lacks a list.
        return LanguageProfile.All.Select(sources.MissingSource).FirstOrDefault(file => file != null);
    }

    public static WordListBuilder Builder()
    {
        if (Missing() is { } missing)
        {
            throw new InvalidOperationException($"missing word list {missing}; install them as the README's Levels section says");
        }

        return new WordListBuilder(LevelsKind.InstalledSources(RepositoryFolder.Root), LevelsKind.BlocklistFolder(RepositoryFolder.Root));
    }
}

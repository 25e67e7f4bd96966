/*
 * Compares the three lookups of WordTree with simple searches over the same random word list. Each
 * sample builds a tree, marks some words as found, computes the expected answers from the unfound
 * words and requires all three to agree, null included.
 */
using CsCheck;
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class WordTreePropertyTests
{
    // Short words over three letters, so prefixes, repeats and reversals are common.
    private static readonly Gen<string> Word = Gen.Char['A', 'C'].Array[1, 5].Select(c => new string(c));

    [Fact]
    public void Lookups_agree_with_a_plain_search_of_the_word_list()
    {
        Gen.Select(Word.Array[1, 8], Word.Array[0, 4], Word).Sample((words, found, letters) =>
        {
            var tree = new WordTree();
            foreach (string word in words)
            {
                tree.Add(word, Vector2Int.zero, new Vector2Int(1, 0));
            }
            var unfound = words.Except(found).ToHashSet();
            // Words absent from the list are skipped, because GetNode stops at the last letter
            // that exists and would hand back another node to mark.
            foreach (string word in found.Where(words.Contains))
            {
                tree.GetNode(word).IsWordFind = true;
            }

            // Prefixes are tried from short to long, so the shortest unfound word wins: for "CAB"
            // they are "C", "CA", "CAB".
            string? forward = Enumerable.Range(1, letters.Length).Select(n => letters[..n]).FirstOrDefault(unfound.Contains);
            string? exact = unfound.Contains(letters) ? letters : null;
            // Drops one leading letter, then two, and takes the shortest match within each rest:
            // "CAB" tries "A", "AB", then "B". A single letter leaves nothing to try, so the
            // answer is null.
            string? sub = Enumerable.Range(1, Math.Max(0, letters.Length - 1))
                .Select(skip => Enumerable.Range(1, letters.Length - skip).Select(n => letters.Substring(skip, n)).FirstOrDefault(unfound.Contains))
                .FirstOrDefault(w => w != null);

            return tree.TryFindWord(letters)?.Word == forward
                && tree.TryFindReversedWord(letters)?.Word == exact
                && tree.TryFindReversedSubWord(letters)?.Word == sub;
        });
    }
}

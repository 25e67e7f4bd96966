namespace Talvonar.Ui;

/// <summary>
/// Separator j lies between segments j and j + 1 and is hidden exactly while one of those two is selected.
/// Both control versions move their separators by the changes this gives, restores first, then hides.
/// </summary>
internal static class SegmentedSeparatorRules
{
    public static bool IsHiddenBeside(int separator, int selected) => selected == separator || selected == separator + 1;

    /// <summary>The separators whose look differs between selection <paramref name="old"/> (−1: none) and <paramref name="selected"/>.</summary>
    public static List<(int Index, bool Visible)> Changes(int old, int selected, int separatorCount)
    {
        var changes = new List<(int, bool)>();
        foreach (var j in new[] { old - 1, old })
        {
            if (j >= 0 && j < separatorCount && old >= 0 && !IsHiddenBeside(j, selected))
            {
                changes.Add((j, true));
            }
        }

        foreach (var j in new[] { selected - 1, selected })
        {
            if (j >= 0 && j < separatorCount && !IsHiddenBeside(j, old))
            {
                changes.Add((j, false));
            }
        }

        return changes;
    }
}

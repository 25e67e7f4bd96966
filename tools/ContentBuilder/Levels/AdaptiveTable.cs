using System.Globalization;
using System.Text;

namespace Quillmarsh.ContentBuilder.Levels;

// The adaptive-difficulty table: row i serves level i and the last row every later level. Grids grow with
// the level, so the seconds per word that count as fast or slow grow too.
public static class AdaptiveTable
{
    private const int Rows = 100;
    private const int LevelsAnalysed = 5;

    public static string Build()
    {
        var json = new StringBuilder("{\n  \"json\": [\n");
        for (var level = 0; level < Rows; level++)
        {
            var t = level / (double)(Rows - 1);
            json.Append(CultureInfo.InvariantCulture,
                $"    {{ \"levelId\": {level}, \"count\": {LevelsAnalysed}, \"slowSegment\": {Round(10 + 4 * t)}, \"mediumSegment\": {Round(6 + 3 * t)}, \"fastSegment\": {Round(3 + 2 * t)} }}");
            json.Append(level < Rows - 1 ? ",\n" : "\n");
        }
        return json.Append("  ]\n}\n").ToString();
    }

    private static string Round(double seconds)
    {
        return Math.Round(seconds, 1).ToString("0.0", CultureInfo.InvariantCulture);
    }
}

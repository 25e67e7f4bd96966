/*
 * Holds a level-shaped record whose numbered fields the serializer handles, together with a maker
 * of filled samples. Make derives all but the id from constants, so two samples differ only in Id
 * and benchmark runs stay comparable.
 */
using Talvonar.Serializer;

namespace DataBench;

/// <summary>A record of the size and shape of a level: a letter grid, its words and their cells.</summary>
[TalvSerializerContainer(3, 1, 1)]
public sealed class BenchLevel
{
    [TalvSerializerField(1)]
    public int Id;

    [TalvSerializerField(2)]
    public byte Rows;

    [TalvSerializerField(3)]
    public byte Columns;

    [TalvSerializerField(4)]
    public string? Letters;

    [TalvSerializerField(5)]
    public List<BenchWord>? Words;

    [TalvSerializerField(6)]
    public Dictionary<string, int>? Settings;

    public static BenchLevel Make(int id)
    {
        // The letter count has to follow the grid: 10 rows of 10 columns need 100 letters.
        var level = new BenchLevel { Id = id, Rows = 10, Columns = 10, Letters = new string('q', 100), Words = [], Settings = new() { ["timer"] = 120 } };
        for (int w = 0; w < 12; w++)
        {
            level.Words.Add(new BenchWord { Text = "WORD" + w, StartX = (short)w, StartY = 1, DirectionX = 1, DirectionY = 0 });
        }

        return level;
    }
}

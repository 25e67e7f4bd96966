/*
 * Splits a note name into letter, accidental and octave, counts its semitones, and turns the
 * distance from A4 into hertz.
 */
using System.Globalization;

namespace Quillmarsh.ContentBuilder;

/// <summary>Note names such as "C5", "F#4" or "Bb3" in equal temperament, A4 = 440 Hz.</summary>
public static class Pitch
{
    private static readonly Dictionary<char, int> Steps = new() { ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11 };

    public static double Frequency(string name)
    {
        var step = Steps[char.ToUpperInvariant(name[0])];
        var rest = name[1..];
        if (rest.StartsWith('#'))
        {
            step++;
            rest = rest[1..];
        }
        else if (rest.StartsWith('b'))
        {
            step--;
            rest = rest[1..];
        }
        var octave = int.Parse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        // C4 gives (4 + 1) * 12 + 0 = 60 and A4 gives 69, which makes the exponent 0 and the
        // result 440.
        var midi = (octave + 1) * 12 + step;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }
}

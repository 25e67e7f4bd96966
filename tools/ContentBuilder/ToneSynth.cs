/*
 * Renders a recipe into one mono buffer. Render sizes the buffer, lets AddNote add each note onto
 * it, then applies the optional echo and finally the fade; the order matters because the echo must
 * see the whole dry mix and the fade must cut the echo too. Oscillator supplies the wave for
 * pitched notes, while noise notes draw from a random source shared by the recipe. Samples are not
 * limited to the range -1 to 1 here.
 */
using System.Text.Json.Nodes;

namespace Quillmarsh.ContentBuilder;

/// <summary>
/// Additive synthesis of one recipe: each note is a sum of partials (frequency ratio, amplitude) of a sine,
/// triangle or low-passed noise wave under an attack and exponential decay envelope, with an optional pitch glide;
/// an optional echo softens the tail. Noise is seeded per recipe so builds are repeatable.
/// </summary>
public static class ToneSynth
{
    private const double ReleaseSeconds = 0.02;

    public static float[] Render(JsonNode recipe, int sampleRate)
    {
        var notes = recipe["notes"]!.AsArray().Select(n => n!).ToArray();
        var length = notes.Max(n => n["at"]!.GetValue<double>() + n["length"]!.GetValue<double>());
        var echo = recipe["echo"];
        // Leaves room for four repeats after the last note: a delay of 0.1 s adds 0.4 s.
        var tail = echo == null ? 0 : echo["delay"]!.GetValue<double>() * 4;
        var mix = new float[(int)Math.Ceiling((length + tail) * sampleRate)];
        // The seed is the sum of the id's character codes, so abc gives 97 + 98 + 99 = 294. Notes
        // draw in turn, so a longer noise note shifts the noise of later ones.
        var noise = new Random(recipe["id"]!.GetValue<string>().Sum(c => c));
        foreach (var note in notes)
        {
            AddNote(mix, note, sampleRate, noise);
        }
        if (echo != null)
        {
            AddEcho(mix, sampleRate, echo["delay"]!.GetValue<double>(), echo["feedback"]!.GetValue<double>(),
                echo["mix"]!.GetValue<double>());
        }
        FadeOut(mix, sampleRate);
        return mix;
    }

    private static void AddNote(float[] mix, JsonNode note, int sampleRate, Random noise)
    {
        var start = (int)(note["at"]!.GetValue<double>() * sampleRate);
        var length = note["length"]!.GetValue<double>();
        // At least one sample long, so that even an attack of 0 starts from silence.
        var attack = Math.Max(note["attack"]?.GetValue<double>() ?? 0.005, 1.0 / sampleRate);
        var decay = note["decay"]?.GetValue<double>() ?? length;
        var glide = note["glide"]?.GetValue<double>() ?? 0;
        var gain = note["gain"]?.GetValue<double>() ?? 1;
        var wave = note["wave"]?.GetValue<string>() ?? "sine";
        var baseFrequency = Pitch.Frequency(note["pitch"]?.GetValue<string>() ?? "A4");
        var partials = note["partials"]?.AsArray().Select(p => (Ratio: p![0]!.GetValue<double>(), Amplitude: p[1]!.GetValue<double>())).ToArray()
            ?? [(1.0, 1.0)];
        var phases = new double[partials.Length];
        var cutoff = note["cutoff"]?.GetValue<double>() ?? 2000;
        // Coefficient of a one-pole low-pass filter: a cutoff of 2000 Hz at 44100 samples per
        // second gives about 0.25, and a higher cutoff moves it towards 1, where the noise passes
        // unchanged.
        var smoothing = 1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate);
        var filtered = 0.0;
        var count = (int)(length * sampleRate);
        for (var i = 0; i < count && start + i < mix.Length; i++)
        {
            var t = i / (double)sampleRate;
            var envelope = t < attack ? t / attack : Math.Exp(-(t - attack) / decay);
            var left = length - t;
            if (left < ReleaseSeconds)
            {
                // Half a cosine takes the note to zero over its last 20 ms, with a factor of 0.5
                // at 10 ms, so it does not end in a click.
                envelope *= 0.5 - 0.5 * Math.Cos(Math.PI * left / ReleaseSeconds);
            }
            double value;
            if (wave == "noise")
            {
                filtered += smoothing * (noise.NextDouble() * 2 - 1 - filtered);
                value = filtered;
            }
            else
            {
                // Glide is in semitones over the note: 12 climbs an octave by its end.
                var frequency = baseFrequency * Math.Pow(2, glide * (t / length) / 12);
                value = 0;
                for (var p = 0; p < partials.Length; p++)
                {
                    // Adding up phase step by step keeps the wave continuous while the frequency
                    // glides.
                    phases[p] += partials[p].Ratio * frequency / sampleRate;
                    value += partials[p].Amplitude * Oscillator(wave, phases[p]);
                }
            }
            mix[start + i] += (float)(value * envelope * gain);
        }
    }

    // Echo repeats run past the clip's end; a short fade keeps the cut from clicking.
    private static void FadeOut(float[] mix, int sampleRate)
    {
        var fade = Math.Min(mix.Length, (int)(ReleaseSeconds * sampleRate));
        for (var i = 0; i < fade; i++)
        {
            mix[mix.Length - 1 - i] *= i / (float)fade;
        }
    }

    private static double Oscillator(string wave, double phase)
    {
        // Phase counts in cycles, of which only the fraction matters. The triangle runs from -1 at
        // 0 to 1 at 0.5 and back.
        var cycle = phase - Math.Floor(phase);
        return wave switch
        {
            "triangle" => 1 - 4 * Math.Abs(cycle - 0.5),
            _ => Math.Sin(2 * Math.PI * cycle),
        };
    }

    private static void AddEcho(float[] mix, int sampleRate, double delay, double feedback, double wet)
    {
        var offset = (int)(delay * sampleRate);
        var echoes = new float[mix.Length];
        for (var i = offset; i < mix.Length; i++)
        {
            // Each repeat feeds the next, so a single sample of 1 with feedback 0.5 gives 0.5,
            // 0.25, 0.125 at one, two and three delays.
            echoes[i] = (float)((mix[i - offset] + echoes[i - offset]) * feedback);
        }
        for (var i = 0; i < mix.Length; i++)
        {
            // Dividing by feedback puts the first repeat at the wet level: those values become
            // wet, wet / 2 and wet / 4.
            mix[i] += (float)(echoes[i] * wet / feedback);
        }
    }
}

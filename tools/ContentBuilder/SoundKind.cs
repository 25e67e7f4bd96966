/*
 * Renders each recipe to samples, brings them to the common loudness and saves them as a clip,
 * collecting one settings entry per sound on the way. The sample rate and loudness targets are
 * read once and hold for all recipes. The settings file comes last, and its entries keep the order
 * of the recipes. A missing required field throws, which Program reports as a failed build.
 */
using System.Text.Json.Nodes;

namespace Quillmarsh.ContentBuilder;

/// <summary>
/// Synthesises every sound recipe of content-src/sounds/recipes.json into content/Sounds/{id}.wav (16-bit PCM mono,
/// loudness-normalised) and writes the sound settings content/Sounds/sound-settings.json that maps ids to clips.
/// </summary>
public sealed class SoundKind : IContentKind
{
    public string Name => "sounds";

    public string Summary => "sound effects synthesised from content-src/sounds/recipes.json and the sound settings";

    public bool Build(ContentPaths paths)
    {
        var recipes = SourceJson.Read(Path.Combine(paths.Sources, "sounds", "recipes.json"));
        var sampleRate = recipes["sampleRate"]!.GetValue<int>();
        var loudness = recipes["loudness"]!;
        var outputDir = Path.Combine(paths.Content, "Sounds");
        if (Directory.Exists(outputDir))
        {
            // A clip whose recipe was removed or renamed would otherwise stay behind.
            Directory.Delete(outputDir, true);
        }
        Directory.CreateDirectory(outputDir);
        var models = new JsonArray();
        foreach (var recipe in recipes["sounds"]!.AsArray())
        {
            var id = recipe!["id"]!.GetValue<string>();
            var samples = ToneSynth.Render(recipe, sampleRate);
            // Changes the samples in place, so it must run between rendering and writing; notes
            // are summed without a limit, and this step also brings the peak under its ceiling.
            Loudness.Normalise(samples, sampleRate, loudness["windowSeconds"]!.GetValue<double>(),
                loudness["rmsDb"]!.GetValue<double>(), loudness["peakDb"]!.GetValue<double>());
            WavFile.Write(Path.Combine(outputDir, id + ".wav"), samples, sampleRate);
            // Optional fields get their defaults here: 0 for the count, 1 for both pitches and the
            // volume.
            models.Add(new JsonObject
            {
                ["Id"] = id,
                ["MaxCountSameTime"] = recipe["maxCountSameTime"]?.GetValue<double>() ?? 0,
                ["AudioClipModels"] = new JsonArray(new JsonObject
                {
                    ["AudioClip"] = $"Sounds/{id}.wav",
                    ["MinPitch"] = recipe["minPitch"]?.GetValue<double>() ?? 1,
                    ["MaxPitch"] = recipe["maxPitch"]?.GetValue<double>() ?? 1,
                    ["VolumeFactor"] = recipe["volume"]?.GetValue<double>() ?? 1,
                }),
            });
            Console.WriteLine($"[sounds] {id}: {samples.Length / (double)sampleRate:0.00} s");
        }
        var settings = new JsonObject
        {
            ["Priority"] = recipes["priority"]!.GetValue<int>(),
            ["SoundsModels"] = models,
            ["Playlists"] = new JsonArray(),
        };
        SourceJson.Write(Path.Combine(outputDir, "sound-settings.json"), settings);
        return true;
    }
}

/*
 * Checks the sound settings JSON against the WAV files it names. Clips feeds one theory row per
 * clip in the settings, and WavClip decodes the file so that length, peak and end samples can be
 * measured. The second theory starts from sound ids instead and looks each one up in the same
 * settings.
 */
using Xunit;

namespace Quillmarsh.Tests.Content;

public class SoundFilesTests
{
    private const string Settings = "Sounds/sound-settings.json";

    public static TheoryData<string> Clips() =>
        new(ContentFiles.Items(ContentFiles.Json(Settings), "SoundsModels")
            .SelectMany(model => ContentFiles.Items(model, "AudioClipModels"))
            .Select(clip => clip["AudioClip"]!.GetValue<string>()));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_a_short_audible_unclipped_wav_without_clicks_at_its_ends(string file)
    {
        var clip = WavClip.Read(File.ReadAllBytes(ContentFiles.PathOf(file)));

        Assert.NotNull(clip);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Seconds, 0.03, 3.0);
        // The cast to int matters because Math.Abs throws on the short -32768. That sample gives a
        // peak of 1.0 and fails the 0.99 limit.
        var peak = clip.Samples.Max(s => Math.Abs((int)s)) / 32768.0;
        Assert.InRange(peak, 0.2, 0.99);
        // A first or last sample far from zero is a jump heard as a click; 0.02 allows up to 655
        // of 32768.
        Assert.InRange(Math.Abs((int)clip.Samples[0]) / 32768.0, 0, 0.02);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]) / 32768.0, 0, 0.02);
    }

    [Theory]
    [InlineData("success_word")]
    [InlineData("hint")]
    [InlineData("button_press")]
    [InlineData("win_game")]
    [InlineData("lose_game")]
    [InlineData("low_time")]
    [InlineData("select_symbol")]
    [InlineData("fly_symbol")]
    [InlineData("show_win_screen")]
    [InlineData("incorrect_word")]
    [InlineData("stats_click")]
    [InlineData("rate_us_click")]
    public void Each_sound_the_game_plays_has_exactly_one_model_with_a_clip(string id)
    {
        var models = ContentFiles.Items(ContentFiles.Json(Settings), "SoundsModels").Where(m => m["Id"]!.GetValue<string>() == id).ToList();

        // A missing id and a duplicated one both fail here.
        var model = Assert.Single(models);
        var clip = Assert.Single(ContentFiles.Items(model, "AudioClipModels"));
        Assert.True(File.Exists(ContentFiles.PathOf(clip["AudioClip"]!.GetValue<string>())));
        Assert.InRange(clip["MinPitch"]!.GetValue<double>(), 0.5, clip["MaxPitch"]!.GetValue<double>());
        Assert.InRange(clip["VolumeFactor"]!.GetValue<double>(), 0.1, 1);
    }
}

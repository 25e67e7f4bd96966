/*
 * Checks how the sound switch, the stored setting and the playback mutes stay in step.
 * PlaybackController keeps mutes by reason, and sound is heard again only when no reason is left,
 * so the tests add and remove a second reason around SetSoundsState. The last test builds a fresh
 * SoundEngineQz to see the stored setting applied at start.
 */
using SoundEngine;
using Xunit;

namespace Quillmarsh.Tests.App.Sound;

public sealed class SoundEngineQzTests
{
    /// <summary>
    /// Stands for any mute besides the settings' own; only its being a different reason matters.
    /// </summary>
    private const string AdReason = "ad";

    // Whatever else mutes the engine, the switch keeps its own reason, so the sound stays off when the other goes.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Switching_the_sound_off_mutes_for_the_settings_until_it_is_switched_on_again(bool mutedByAnAd)
    {
        using var game = new HeadlessGame();
        if (mutedByAnAd)
        {
            PlaybackController.AddSoundMuteReason(AdReason);
            PlaybackController.AddMusicMuteReason(AdReason);
        }

        SoundEngineQz.SetSoundsState(false);
        // Runs in both rows: where no ad reason was added, removing it must leave the settings'
        // mute untouched.
        PlaybackController.RemoveSoundMuteReason(AdReason);
        PlaybackController.RemoveMusicMuteReason(AdReason);

        Assert.False(PlayerPrefsManager.IsSoundEnabled);
        Assert.True(SoundEngineQz.IsMuteEngine);
        Assert.True(PlaybackController.MusicMute);

        SoundEngineQz.SetSoundsState(true);

        Assert.True(PlayerPrefsManager.IsSoundEnabled);
        Assert.False(SoundEngineQz.IsMuteEngine);
        Assert.False(PlaybackController.MusicMute);
    }

    [Fact]
    public void Switching_the_sound_on_leaves_a_mute_of_another_reason_in_place()
    {
        using var game = new HeadlessGame();
        SoundEngineQz.SetSoundsState(false);
        PlaybackController.AddSoundMuteReason(AdReason);

        SoundEngineQz.SetSoundsState(true);

        // The switch removed its own reason only, so the ad's keeps the engine muted until it is
        // removed too.
        Assert.True(SoundEngineQz.IsMuteEngine);
        PlaybackController.RemoveSoundMuteReason(AdReason);
        Assert.False(SoundEngineQz.IsMuteEngine);
    }

    [Fact]
    public void Each_change_of_the_switch_is_reported_with_its_value()
    {
        using var game = new HeadlessGame();
        var reported = new List<bool>();
        PlayerPrefsManager.OnChangeSound += reported.Add;

        SoundEngineQz.SetSoundsState(false);
        // A repeated value is reported again, which is why the expected list holds false twice.
        SoundEngineQz.SetSoundsState(false);
        SoundEngineQz.SetSoundsState(true);

        Assert.Equal([false, false, true], reported);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Starting_up_mutes_sounds_and_music_for_a_stored_switch_that_is_off(bool storedOn, bool muted)
    {
        using var game = new HeadlessGame();
        // Stored before the engine below is built, since Initialize is what turns the stored value
        // into mutes.
        PlayerPrefsManager.IsSoundEnabled = storedOn;

        new SoundEngineQz(SoundEngineSettingsScriptable.FromContent()).Initialize();

        Assert.Equal((muted, muted), (PlaybackController.SoundMute, PlaybackController.MusicMute));
    }
}

/*
 * Checks playback through the static PlaybackController: which settings source wins for an id,
 * count limits, stopping, mute reasons and playlist order. The playback tests first open a
 * LevelTestEngine scope, then add settings built from Clips, start sounds and look at the playing
 * AudioSources. Time moves only when a test steps or runs the engine, so a clip ends exactly when
 * the test lets it. The last test checks the Shuffle extension by itself.
 */
using Hostbridge;
using Hostbridge.Audio;
using Quillmarsh.Tests.Gameplay.Levels;
using SoundEngine;
using Xunit;

namespace Quillmarsh.Tests.Ui.Sound;

public sealed class PlaybackControllerTests
{
    /// <summary>
    /// Needs a BaseMixerController in the scene, since the first one found is indexed directly.
    /// </summary>
    private static AudioSource[] Playing() =>
        EngineObject.FindObjectsOfType<BaseMixerController>()[0].GetAll<AudioSource>().Where(s => s.isPlaying).ToArray();

    [Fact]
    public void TheSourceWithTheHigherPriorityWinsForAnId()
    {
        using var scope = new LevelTestEngine();
        SoundModel low = Clips.Sound("hint"), high = Clips.Sound("hint");
        // The higher priority is added first, so a rule of "last added wins" would fail this test.
        PlaybackController.AddSettings(new SoundEngineSettingsDynamic([high], [], 200));
        PlaybackController.AddSettings(new SoundEngineSettingsDynamic([low], [], 10));

        PlaybackController.PlaySound("hint");

        // Both clips have the same name and content, so only the reference tells which source won.
        Assert.Same(high.AudioClipModels[0].AudioClip, Assert.Single(Playing()).clip);
    }

    [Fact]
    public void RemovingTheWinningSourceFallsBackToTheOther()
    {
        using var scope = new LevelTestEngine();
        SoundModel low = Clips.Sound("hint"), high = Clips.Sound("hint");
        var winner = new SoundEngineSettingsDynamic([high], [], 200);
        PlaybackController.AddSettings(winner);
        PlaybackController.AddSettings(new SoundEngineSettingsDynamic([low], [], 10));

        PlaybackController.RemoveSettings(winner);
        PlaybackController.PlaySound("hint");

        Assert.Same(low.AudioClipModels[0].AudioClip, Assert.Single(Playing()).clip);
    }

    /// <summary>
    /// A count of 0 means no limit: three requests give three playing sounds, where 1 and 2 cut
    /// them to one and two.
    /// </summary>
    [Theory]
    [InlineData(1f, 3, 1)]
    [InlineData(2f, 3, 2)]
    [InlineData(0f, 3, 3)]
    public void ASoundPlaysAtMostItsCountAtOnce(float maxCount, int requests, int playing)
    {
        using var scope = new LevelTestEngine();
        PlaybackController.AddSettings(new SoundEngineSettingsDynamic([Clips.Sound("tap", maxCount)], [], 127));
        int finished = 0;

        for (int i = 0; i < requests; i++)
        {
            PlaybackController.PlaySound("tap", onPlaySoundFinished: () => finished++);
        }

        Assert.Equal(playing, PlaybackController.GetPlayingSounds("tap"));
        // 0.3 s outlasts the 0.1 s clips. A refused request must not call back, so finished has to
        // equal the number that played and not the number asked for.
        scope.Engine.Run(0.3f);
        Assert.Equal(playing, finished);
        Assert.Equal(0, PlaybackController.GetPlayingSounds("tap"));
    }

    [Fact]
    public void StoppingASoundEndsItWithoutItsCallback()
    {
        using var scope = new LevelTestEngine();
        PlaybackController.AddSettings(new SoundEngineSettingsDynamic([Clips.Sound("win"), Clips.Sound("tap")], [], 127));
        var finished = new List<string>();
        PlaybackController.PlaySound("win", onPlaySoundFinished: () => finished.Add("win"));
        // A single 0.01 s step leaves the 0.1 s clip unfinished, so the stop comes in the middle
        // of it.
        scope.Engine.Step(0.01f);

        PlaybackController.StopAllSounds("win");
        // Playing another sound after the stop would show up a stale "win" callback, either late
        // or along with the end of "tap".
        PlaybackController.PlaySound("tap", onPlaySoundFinished: () => finished.Add("tap"));
        scope.Engine.Run(0.3f);

        Assert.Equal(["tap"], finished);
    }

    [Fact]
    public void MuteReasonsMuteTheCategoryUntilTheLastIsRemoved()
    {
        using var scope = new LevelTestEngine();
        PlaybackController.AddSettings(new SoundEngineSettingsDynamic([Clips.Sound("loop")], [], 127));
        var events = new List<bool>();
        PlaybackController.OnSoundMuteChanged += events.Add;
        try
        {
            // A repeat time of 0 loops the source, which keeps it alive while the reasons change.
            PlaybackController.PlaySound("loop", repeatTime: 0);
            PlaybackController.AddSoundMuteReason("settings");
            // A repeated reason counts once: one removal of "settings" leaves only "ad", and
            // removing that ends the mute.
            PlaybackController.AddSoundMuteReason("settings");
            PlaybackController.AddSoundMuteReason("ad");
            AudioSource source = Assert.Single(Playing());
            Assert.True(source.mute && source.loop);

            PlaybackController.RemoveSoundMuteReason("settings");
            Assert.True(PlaybackController.SoundMute);
            PlaybackController.RemoveSoundMuteReason("ad");

            Assert.False(PlaybackController.SoundMute || source.mute);
            Assert.False(PlaybackController.MusicMute);
            // Five calls raise two events, one for the first reason added and one for the last
            // removed.
            Assert.Equal([true, false], events);
        }
        finally
        {
            PlaybackController.OnSoundMuteChanged -= events.Add;
        }
    }

    /// <summary>
    /// Two clips that must both move can only swap, so the shuffled order is predictable: each
    /// round reverses the one before, BA, AB, BA, AB.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "0", "1", "2", "0", "1", "2" })]
    [InlineData(true, new[] { "B", "A", "A", "B", "B", "A", "A", "B" })]
    public void APlaylistPlaysItsClipsInTurn(bool shuffle, string[] expected)
    {
        using var scope = new LevelTestEngine();
        string[] names = shuffle ? ["A", "B"] : ["0", "1", "2"];
        var playlist = new MusicPlaylist { Id = "menu", ShuffleClips = shuffle, AudioClipModels = names.Select(n => Clips.Model(n, 0.05f)).ToArray() };
        PlaybackController.AddSettings(new SoundEngineSettingsDynamic([], [playlist], 127));
        var heard = new List<string>();

        PlaybackController.PlayPlaylist("menu");
        string? before = null;
        // The limit of 600 frames, ten seconds, makes a stalled playlist fail instead of looping
        // for ever.
        for (int frame = 0; frame < 600 && heard.Count < expected.Length; frame++)
        {
            // Clips follow each other with a silent frame between, so every start is seen.
            string? now = Playing().SingleOrDefault()?.clip?.name;
            // Counts only the change from silence to sound, so a clip that follows itself, like A,
            // A in the shuffled case, is heard twice.
            if (now is not null && before is null)
            {
                heard.Add(now);
            }

            before = now;
            scope.Engine.Step(1f / 60f);
        }

        PlaybackController.StopCurrentMusicPlaylist();
        Assert.Equal(expected, heard);
        Assert.Empty(Playing());
    }

    [Fact]
    public void ShufflingMovesEveryElement()
    {
        var list = Enumerable.Range(0, 20).ToList();

        list.Shuffle();

        // Each value starts equal to its index, so an equal pair would be an element that stayed.
        // The sorted check then shows that nothing was lost or doubled.
        Assert.All(list.Select((value, index) => (value, index)), p => Assert.NotEqual(p.index, p.value));
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
    }
}

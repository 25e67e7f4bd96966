/*
 * Checks when an AudioSource starts and falls silent, by stepping a test engine in frames of 0.1
 * s. The shared clip has 4000 samples at 8000 Hz, so it lasts 0.5 s, or five frames at normal
 * pitch. Most timing checks go through FramesUntilSilent; the last test swaps in a recording
 * device to see which calls reach the audio backend.
 */
using Hostbridge.Audio;

namespace Hostbridge.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly AudioClip _halfSecond = AudioClip.FromBytes("half", SoundFiles.Wav(1, 8000, 4000))!;

    public void Dispose() => _engine.Dispose();

    private AudioSource Source(SceneObject? on = null)
    {
        // Adds a new source even to an object that already has one, which lets a test put two on
        // the same mixer.
        AudioSource source = (on ?? new SceneObject("mixer")).Add<AudioSource>();
        source.clip = _halfSecond;
        return source;
    }

    /// <summary>Steps frames of 0.1 s and gives the frame in which the source stopped playing (or -1).</summary>
    private int FramesUntilSilent(AudioSource source, int limit = 40)
    {
        // Frames count from 1 and are checked after the step, so 5 means silence after 0.5 s. A
        // source still playing after the limit gives -1.
        for (int frame = 1; frame <= limit; frame++)
        {
            _engine.Step(1, 0.1f);
            if (!source.isPlaying)
            {
                return frame;
            }
        }

        return -1;
    }

    /// <summary>
    /// The time is the delay plus 0.5 / pitch. Pitch 2 needs 0.25 s and is first found silent in
    /// frame 3; delay 0.25 at pitch 0.5 needs 0.25 + 1 = 1.25 s, hence frame 13.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 5)]
    [InlineData(1f, 1f, 15)]
    [InlineData(0f, 2f, 3)]
    [InlineData(0.25f, 0.5f, 13)]
    public void APlayEndsAfterItsDelayAndItsLengthAtItsPitch(float delay, float pitch, int silentInFrame)
    {
        AudioSource source = Source();
        source.pitch = pitch;

        source.PlayDelayed(delay);

        Assert.True(source.isPlaying);
        Assert.Equal(silentInFrame, FramesUntilSilent(source));
    }

    [Fact]
    public void SoundTimeIgnoresTheGameTimeScale()
    {
        AudioSource source = Source();
        // Game time stands still, yet the clip must still end in frame 5 as it does at normal
        // scale.
        Time.timeScale = 0f;

        source.Play();

        Assert.Equal(5, FramesUntilSilent(source));
    }

    [Fact]
    public void ALoopPlaysUntilStopped()
    {
        AudioSource source = Source();
        source.loop = true;
        source.Play();

        // Twenty frames are 2 s, four times the clip's length, so -1 shows that it really repeats.
        Assert.Equal(-1, FramesUntilSilent(source, 20));
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void SourcesOnOneObjectPlayApart()
    {
        var mixer = new SceneObject("mixer");
        AudioSource first = Source(mixer);
        AudioSource second = Source(mixer);
        // Looping rules out that the second source ends by itself, though one frame would be too
        // short for that anyway.
        second.loop = true;
        first.Play();
        second.Play();

        first.Stop();
        _engine.Step(1, 0.1f);

        Assert.False(first.isPlaying);
        Assert.True(second.isPlaying);
        Assert.Equal(2, mixer.GetAll<AudioSource>().Length);
    }

    [Fact]
    public void ASwitchedOffOrDestroyedSourceFallsSilentWithoutFailing()
    {
        AudioSource switchedOff = Source();
        AudioSource destroyed = Source();
        // Both loop, so any silence comes from switching off or destroying and not from the clip's
        // end.
        switchedOff.loop = destroyed.loop = true;
        switchedOff.Play();
        destroyed.Play();

        switchedOff.enabled = false;
        EngineObject.Destroy(destroyed.sceneObject);
        _engine.Step(3, 0.1f);
        // Play on a disabled source must neither start it nor log an error.
        switchedOff.Play();

        Assert.False(switchedOff.isPlaying);
        Assert.Empty(_engine.Errors);
    }

    [Fact]
    public void TheDeviceMakesTheSoundAndAFailingDeviceIsLeftOut()
    {
        var device = new RecordingDevice();
        HostServices.For(_engine.Engine).Audio = device;
        AudioSource source = Source();
        source.Play();
        source.volume = 0.5f;
        source.mute = true;
        // Six frames are one more than the clip needs, so the stop call is sure to have come.
        _engine.Step(6, 0.1f);

        // The voice starts at volume 1 because Play comes before the changes; the volume and the
        // mute then each send an update of their own. Ticks are filtered out as they say nothing
        // about the voice.
        Assert.Equal(["load half", "start 1", "update 0.5", "update 0", "stop"], device.Calls.Where(c => c != "tick"));

        device.Fail = true;
        source.Play();
        source.Play();
        _engine.Step(6, 0.1f);
        // Two plays and six frames on a failing device must log one error in total, not one for
        // each call.
        Assert.Single(_engine.Errors);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Writes each call down as text and returns that text as the clip or voice handle. With Fail
    /// set, Record throws before adding, so failed calls leave no entry.
    /// </summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        public List<string> Calls { get; } = new();

        public bool Fail { get; set; }

        public object? LoadClip(AudioClip clip) => Record($"load {clip.name}");

        public object? StartVoice(object clip, AudioVoiceSettings settings, float startSeconds) => Record($"start {settings.Volume}");

        public void UpdateVoice(object voice, AudioVoiceSettings settings) => Record($"update {settings.Volume}");

        public void PauseVoice(object voice, bool paused) => Record("pause");

        public void StopVoice(object voice) => Record("stop");

        public void ReleaseClip(object clip) => Record("release");

        public void Update() => Record("tick");

        private object Record(string call)
        {
            if (Fail)
            {
                throw new InvalidOperationException("device gone");
            }

            Calls.Add(call);
            return call;
        }
    }
}

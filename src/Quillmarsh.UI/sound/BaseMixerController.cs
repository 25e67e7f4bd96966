/*
 * Plays clips on pooled audio sources and tells the caller when a clip ends by itself. Play takes
 * a free source or adds one, records it under its sound id and, unless it loops, starts the
 * Finishing routine to watch it. Stop is the one way back to the pool, both for the stop calls and
 * for a natural end. Each source is therefore either recorded in _playingSounds or waiting in
 * _availableAudioSources.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Audio;
using Talvonar.Extensions;

namespace SoundEngine;

/// <summary>A pool of engine audio sources on one object kept across scene loads, tracked by sound id.</summary>
internal sealed class BaseMixerController : SceneBehaviour
{
    private readonly List<ExtendedAudioSource> _availableAudioSources = new();
    /// <summary>
    /// Lists are in play order, newest last. An id keeps its list after the last source leaves, so
    /// an entry may be empty.
    /// </summary>
    private readonly Dictionary<string, List<ExtendedAudioSource>> _playingSounds = new();

    /// <summary>
    /// A repeatTime of 0 loops until a stop call, and onPlaySoundFinished is then not used.
    /// </summary>
    public void Play(string soundId, AudioClipModel audioClipModel, bool muted, AudioCategory audioCategory, float firstPlayDelaySeconds = 0f, uint repeatTime = 1, Action? onPlaySoundFinished = null)
    {
        ExtendedAudioSource source = _availableAudioSources.GetLastAndRemove() ?? new ExtendedAudioSource(sceneObject.Add<AudioSource>());
        source.SoundId = soundId;
        source.AudioCategory = audioCategory;
        // Raising the count makes a Finishing routine left over from this source's previous play
        // give up.
        source.Play++;
        if (!_playingSounds.TryGetValue(soundId, out List<ExtendedAudioSource>? list))
        {
            list = new List<ExtendedAudioSource>();
            _playingSounds[soundId] = list;
        }

        list.Add(source);
        AudioSource audio = source.AudioSource;
        audio.clip = audioClipModel.AudioClip;
        audio.loop = repeatTime == 0;
        // Pitch is drawn evenly from the range: 0.9 to 1.1 with a draw of 0.5 gives 1.0. An equal
        // or reversed range gives MinPitch.
        audio.pitch = audioClipModel.MinPitch < audioClipModel.MaxPitch
            ? audioClipModel.MinPitch + (float)System.Random.Shared.NextDouble() * (audioClipModel.MaxPitch - audioClipModel.MinPitch)
            : audioClipModel.MinPitch;
        audio.volume = audioClipModel.VolumeFactor;
        audio.mute = muted;
        audio.PlayDelayed(firstPlayDelaySeconds);
        if (repeatTime != 0)
        {
            StartRoutine(Finishing(source, source.Play, firstPlayDelaySeconds, onPlaySoundFinished));
        }
    }

    public void StopLast(string soundId)
    {
        if (_playingSounds.TryGetValue(soundId, out List<ExtendedAudioSource>? list) && list.Count > 0)
        {
            Stop(list[^1]);
        }
    }

    public void StopAll(string soundId)
    {
        if (_playingSounds.TryGetValue(soundId, out List<ExtendedAudioSource>? list))
        {
            // Stop removes from this same list, so the loop runs over a copy; changing a list
            // while enumerating it throws.
            foreach (ExtendedAudioSource source in list.ToList())
            {
                Stop(source);
            }
        }
    }

    public void StopAll(AudioCategory audioCategory)
    {
        // The choice is made per id: one source of the category is enough for all sources under
        // that id to stop.
        List<string> ids = _playingSounds.Where(p => p.Value.Any(s => s.AudioCategory == audioCategory)).Select(p => p.Key).ToList();
        foreach (string id in ids)
        {
            StopAll(id);
        }
    }

    public int GetPlayingSounds(string soundId) => _playingSounds.TryGetValue(soundId, out List<ExtendedAudioSource>? list) ? list.Count : 0;

    public void SetCategoryMute(AudioCategory audioCategory, bool mute)
    {
        foreach (ExtendedAudioSource source in _playingSounds.Values.SelectMany(l => l).Where(s => s.AudioCategory == audioCategory))
        {
            source.AudioSource.mute = mute;
        }
    }

    /// <summary>
    /// Does not change the play count, which is why Finishing also has to ask IsRecorded.
    /// </summary>
    private void Stop(ExtendedAudioSource source)
    {
        source.AudioSource.Stop();
        source.AudioSource.clip = null;
        if (_playingSounds.TryGetValue(source.SoundId, out List<ExtendedAudioSource>? list))
        {
            list.Remove(source);
        }

        _availableAudioSources.Add(source);
    }

    private bool IsRecorded(ExtendedAudioSource source) =>
        _playingSounds.TryGetValue(source.SoundId, out List<ExtendedAudioSource>? list) && list.Contains(source);

    private IEnumerator Finishing(ExtendedAudioSource source, int play, float delay, Action? onFinished)
    {
        // Wait out the start delay before polling, so a sound yet to begin is not taken for a
        // finished one.
        yield return Wait.RealSeconds(delay);
        yield return null;
        while (source.Play == play && source.AudioSource.isPlaying)
        {
            yield return null;
        }

        // A source stopped by a stop call, or already playing something else, ends here without the callback.
        if (source.Play == play && IsRecorded(source))
        {
            // Released before the callback, so a callback that plays the same id finds the count
            // already lowered and the source free.
            Stop(source);
            onFinished?.Invoke();
        }
    }
}

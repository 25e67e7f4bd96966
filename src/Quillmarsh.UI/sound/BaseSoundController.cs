/*
 * Decides whether a short sound may start and which of its clips is used, then leaves the playing
 * to the mixer in the Sound category.
 */
using Talvonar.Extensions;

namespace SoundEngine;

/// <summary>Short sounds, limited per id to their model's count at a time.</summary>
internal sealed class BaseSoundController
{
    private readonly BaseMixerController _baseMixerController;
    private bool _mute;

    public BaseSoundController(BaseMixerController mixer, bool mute)
    {
        _baseMixerController = mixer;
        _mute = mute;
    }

    public void PlaySound(SoundModel model, float firstPlayDelaySeconds, uint repeatTime, Action? onPlaySoundFinished)
    {
        int playing = _baseMixerController.GetPlayingSounds(model.Id);
        // With a limit of 2, a third request is dropped while two play, and its callback is not
        // run. Sounds still waiting for their start delay count too, since the mixer records them
        // at once.
        if (model.MaxCountSameTime != 0f && model.MaxCountSameTime <= playing)
        {
            return;
        }

        AudioClipModel? clip = model.AudioClipModels.Random();
        // Reached when the model has no clips to choose from.
        if (clip is null)
        {
            return;
        }

        _baseMixerController.Play(model.Id, clip, _mute, AudioCategory.Sound, firstPlayDelaySeconds, repeatTime, onPlaySoundFinished);
    }

    public void StopLast(string soundId) => _baseMixerController.StopLast(soundId);

    public void StopAll(string soundId) => _baseMixerController.StopAll(soundId);

    public void StopAll() => _baseMixerController.StopAll(AudioCategory.Sound);

    public int GetPlayingSounds(string soundId) => _baseMixerController.GetPlayingSounds(soundId);

    public void UpdateMute(bool mute)
    {
        // Kept for later plays, while the mixer call changes the sources already playing.
        _mute = mute;
        _baseMixerController.SetCategoryMute(AudioCategory.Sound, mute);
    }
}

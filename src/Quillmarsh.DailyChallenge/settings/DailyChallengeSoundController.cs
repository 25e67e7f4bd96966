/*
 * Gives each sound type its own AudioSource on a child node of the root, then plays them by type.
 * Initialize has to run before PlaySound, which otherwise finds no source and does nothing.
 */
using Hostbridge;
using Hostbridge.Audio;

namespace DailyChallenge;

/// <summary>Plays the module's sounds on sources under the module root, only while the game's sound is on.</summary>
internal sealed class DailyChallengeSoundController
{
    private readonly IDailyChallengeAppStateSender _appStateSender;
    private readonly DailyChallengeSoundSettings _soundSettings;
    private readonly Component _root;
    private readonly Dictionary<DailyChallengeSoundType, AudioSource> _sources = new();

    public DailyChallengeSoundController(IDailyChallengeAppStateSender appStateSender, DailyChallengeSoundSettings soundSettings, Component root)
    {
        _appStateSender = appStateSender;
        _soundSettings = soundSettings;
        _root = root;
    }

    /// <summary>
    /// Meant to run once: a second call would add another set of nodes and point the dictionary at
    /// those, leaving the first set under the root.
    /// </summary>
    public void Initialize()
    {
        foreach (DailyChallengeSoundType type in Enum.GetValues<DailyChallengeSoundType>())
        {
            var node = new SceneObject(type.ToString());
            node.transform.SetParent(_root.transform, false);
            AudioSource source = node.Add<AudioSource>();
            // The first entry of a type wins; a type without an entry gets a source with a null
            // clip.
            source.clip = _soundSettings.Data.FirstOrDefault(d => d.Type == type)?.Clip;
            _sources[type] = source;
        }
    }

    public void PlaySound(DailyChallengeSoundType type)
    {
        if (_appStateSender.IsSound && _sources.TryGetValue(type, out AudioSource? source))
        {
            source.Play();
        }
    }
}

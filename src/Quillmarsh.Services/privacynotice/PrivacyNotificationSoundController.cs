/*
 * Keeps one audio source per sound type. Initialize must run before anything can be heard, and the
 * manager calls it in its constructor; PlaySound then looks the source up by type.
 */
using Hostbridge;
using Hostbridge.Audio;

namespace Talvonar.PrivacyNotification;

/// <summary>Plays the notice's sounds from sources under its host, while the game's sound is on.</summary>
public sealed class PrivacyNotificationSoundController
{
    private readonly PrivacyNotificationSettings _settings;
    private readonly Component _host;
    private readonly Dictionary<PrivacyNotificationSoundType, AudioSource> _sources = new();
    private bool _isSoundOn = true;

    public PrivacyNotificationSoundController(PrivacyNotificationSettings settings, Component host)
    {
        _settings = settings;
        _host = host;
    }

    public void Initialize()
    {
        foreach (PrivacyNotificationSoundType type in Enum.GetValues<PrivacyNotificationSoundType>())
        {
            // Makes a repeated Initialize harmless: a type that has a source keeps it.
            if (_sources.ContainsKey(type))
            {
                continue;
            }

            var holder = new SceneObject(type.ToString());
            holder.transform.SetParent(_host.transform, false);
            AudioSource source = holder.Add<AudioSource>();
            // The first entry of a type wins. A type with no entry still gets a source, but one
            // without a clip, which PlaySound passes over.
            source.clip = _settings._sounds.FirstOrDefault(s => s.Type == type)?.Clip;
            _sources[type] = source;
        }
    }

    public void PlaySound(PrivacyNotificationSoundType type)
    {
        if (_isSoundOn && _sources.TryGetValue(type, out AudioSource? source) && source.clip is not null)
        {
            source.Play();
        }
    }

    /// <summary>
    /// Only gates later plays; a sound already started is not stopped here.
    /// </summary>
    public void SetSound(bool isOn) => _isSoundOn = isOn;
}

/*
 * Routes static calls by id to a sound controller and a music controller that share one mixer
 * object. The public calls go through Start first, which resets the state for a new engine and
 * rebuilds a missing mixer with its controllers. Settings sources are kept sorted and flattened by
 * Rebuild into two lookup tables, which PlaySound and PlayPlaylist read. Mute reasons sit in one
 * set per category; only a change between empty and non-empty raises an event, and the controllers
 * hear of mutes through those same events.
 */
using Hostbridge;
using Talvonar.Core;

namespace SoundEngine;

/// <summary>
/// The static sound front: sounds and playlists by id from registered settings sources (a higher priority
/// wins for an id), and named mute reasons per category, so independent parts can mute without undoing
/// each other.
/// </summary>
public static class PlaybackController
{
    private static readonly HashSet<string> _soundMuteReasons = new();
    private static readonly HashSet<string> _musicMuteReasons = new();
    /// <summary>
    /// Sorted by ascending priority; Rebuild relies on this order to let the higher priority win.
    /// </summary>
    private static readonly List<ISoundEngineSettings> _soundEngineSettingsList = new();
    private static readonly Dictionary<string, SoundModel> _soundModels = new();
    private static readonly Dictionary<string, MusicPlaylist> _playlists = new();
    private static BaseSoundController? _baseSoundController;
    private static BaseMusicController? _baseMusicController;
    private static BaseMixerController? _mixer;
    private static Engine? _run;

    /// <summary>
    /// Raised with true when the first reason is added and with false when the last one is removed,
    /// not for reasons in between.
    /// </summary>
    public static event Action<bool>? OnSoundMuteChanged;

    public static event Action<bool>? OnMusicMuteChanged;

    public static bool SoundMute
    {
        get
        {
            // Must come before the count is read, since a new engine clears the reasons left from
            // the previous run.
            Start();
            return _soundMuteReasons.Count > 0;
        }
    }

    public static bool MusicMute
    {
        get
        {
            Start();
            return _musicMuteReasons.Count > 0;
        }
    }

    public static void PlaySound(string id, float firstPlayDelaySeconds = 0f, uint repeatTime = 1, Action? onPlaySoundFinished = null)
    {
        Start();
        // An id that no source defines is ignored, and onPlaySoundFinished is then not called.
        if (_soundModels.TryGetValue(id, out SoundModel? model))
        {
            _baseSoundController!.PlaySound(model, firstPlayDelaySeconds, repeatTime, onPlaySoundFinished);
        }
    }

    /// <summary>
    /// Lets callers pass an enum value or similar as the id; its ToString text must equal the
    /// model's Id. A string argument binds to the overload above instead.
    /// </summary>
    public static void PlaySound(object id, float firstPlayDelaySeconds = 0f, uint repeatTime = 1, Action? onPlaySoundFinished = null) =>
        PlaySound(id.ToString() ?? "", firstPlayDelaySeconds, repeatTime, onPlaySoundFinished);

    public static void StopLastSound(string soundId)
    {
        Start();
        _baseSoundController!.StopLast(soundId);
    }

    public static void StopLastSound(object id) => StopLastSound(id.ToString() ?? "");

    public static void StopAllSounds(string soundId)
    {
        Start();
        _baseSoundController!.StopAll(soundId);
    }

    public static void StopAllSounds(object id) => StopAllSounds(id.ToString() ?? "");

    public static void StopAllSounds()
    {
        Start();
        _baseSoundController!.StopAll();
    }

    public static int GetPlayingSounds(string soundId)
    {
        Start();
        return _baseSoundController!.GetPlayingSounds(soundId);
    }

    public static int GetPlayingSounds(object soundId) => GetPlayingSounds(soundId.ToString() ?? "");

    public static void PlayPlaylist(string id)
    {
        Start();
        if (_playlists.TryGetValue(id, out MusicPlaylist? playlist))
        {
            _baseMusicController!.PlayPlaylist(playlist);
        }
    }

    public static void PlayPlaylist(object id) => PlayPlaylist(id.ToString() ?? "");

    public static void StopCurrentMusicPlaylist()
    {
        Start();
        _baseMusicController!.StopCurrentMusicPlaylist();
    }

    public static void AddSettings(ISoundEngineSettings settings)
    {
        Start();
        // A source is listed once, so a single RemoveSettings call takes it out again.
        if (_soundEngineSettingsList.Contains(settings))
        {
            return;
        }

        _soundEngineSettingsList.Add(settings);
        _soundEngineSettingsList.Sort((a, b) => a.Priority.CompareTo(b.Priority));
        // Both tables are rebuilt from scratch, because a new source may override ids of others or
        // be overridden by them.
        Rebuild();
    }

    public static void RemoveSettings(ISoundEngineSettings settings)
    {
        Start();
        if (_soundEngineSettingsList.Remove(settings))
        {
            // Rebuilding brings back entries of lower priority that the removed source had
            // covered.
            Rebuild();
        }
    }

    public static void AddSoundMuteReason(string reason) => AddReason(_soundMuteReasons, reason);

    public static void RemoveSoundMuteReason(string reason) => RemoveReason(_soundMuteReasons, reason);

    public static void AddMusicMuteReason(string reason) => AddReason(_musicMuteReasons, reason);

    public static void RemoveMusicMuteReason(string reason) => RemoveReason(_musicMuteReasons, reason);

    private static void AddReason(HashSet<string> reasons, string reason)
    {
        Start();
        // With reasons A and B added in turn, only A raises the event: B makes the count 2. Adding
        // A twice changes nothing, since the set refuses duplicates.
        if (reasons.Add(reason) && reasons.Count == 1)
        {
            Raise(reasons, true);
        }
    }

    private static void RemoveReason(HashSet<string> reasons, string reason)
    {
        Start();
        // With A and B held, removing A leaves the category muted and silent about it; removing B
        // then raises false. A reason that was not held has no effect.
        if (reasons.Remove(reason) && reasons.Count == 0)
        {
            Raise(reasons, false);
        }
    }

    private static void Raise(HashSet<string> reasons, bool muted)
    {
        // The set's identity tells the category, so callers must pass one of the two static fields
        // themselves, not a copy.
        if (ReferenceEquals(reasons, _soundMuteReasons))
        {
            OnSoundMuteChanged?.Invoke(muted);
        }
        else
        {
            OnMusicMuteChanged?.Invoke(muted);
        }
    }

    private static void Rebuild()
    {
        _soundModels.Clear();
        _playlists.Clear();
        foreach (ISoundEngineSettings settings in _soundEngineSettingsList)
        {
            foreach (SoundModel model in settings.SoundsModels)
            {
                // The indexer overwrites: if priorities 10 and 127 both define an id, 127 comes
                // later in the list and its model stays.
                _soundModels[model.Id] = model;
            }

            foreach (MusicPlaylist playlist in settings.Playlists)
            {
                _playlists[playlist.Id] = playlist;
            }
        }
    }

    /// <summary>A new engine starts the front afresh; a mixer lost meanwhile is made again with the stored mute states.</summary>
    private static void Start()
    {
        if (EngineScope.IsNewRun(ref _run))
        {
            // The events are static and outlive an engine, so the handlers are taken off before
            // being added again; without this each new run would add another call. Removing a
            // handler that is not there does nothing.
            OnSoundMuteChanged -= UpdateSoundMute;
            OnMusicMuteChanged -= UpdateMusicMute;
            _soundMuteReasons.Clear();
            _musicMuteReasons.Clear();
            _soundEngineSettingsList.Clear();
            _soundModels.Clear();
            _playlists.Clear();
            OnSoundMuteChanged += UpdateSoundMute;
            OnMusicMuteChanged += UpdateMusicMute;
            // Forces the code below to make a mixer and controllers for the new engine.
            _mixer = null;
        }

        // The engine object is tested as a boolean rather than against null, so a destroyed mixer
        // counts as missing too.
        if (_mixer)
        {
            return;
        }

        var host = new SceneObject("MixerController");
        EngineObject.KeepAcrossScenes(host);
        _mixer = host.Add<BaseMixerController>();
        // The mute states are passed in because reasons already held raise no event for the new
        // controllers.
        _baseMusicController = new BaseMusicController(_mixer, _musicMuteReasons.Count > 0);
        _baseSoundController = new BaseSoundController(_mixer, _soundMuteReasons.Count > 0);
    }

    private static void UpdateSoundMute(bool muted) => _baseSoundController?.UpdateMute(muted);

    private static void UpdateMusicMute(bool muted) => _baseMusicController?.UpdateMute(muted);
}

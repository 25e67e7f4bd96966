/*
 * Looks up sounds and playlists by id and passes them to one sound and one music controller, which
 * share a mixer. Methods call Start first, so the mixer is made on first use and no set-up call is
 * needed. AddSettings and RemoveSettings keep the sources sorted and rebuild the id tables. Mute
 * reasons form one set per category, and a category is muted while its set is not empty. All of
 * this state lives in the RunState of the current engine.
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
    /// <summary>
    /// Raised only when the category as a whole changes, not for each reason. Subscribing does not
    /// report the present state; read SoundMute for that.
    /// </summary>
    public static event Action<bool>? OnSoundMuteChanged
    {
        add => Run.SoundMuteChanged += value;
        remove => Run.SoundMuteChanged -= value;
    }

    public static event Action<bool>? OnMusicMuteChanged
    {
        add => Run.MusicMuteChanged += value;
        remove => Run.MusicMuteChanged -= value;
    }

    public static bool SoundMute
    {
        get
        {
            Start();
            return Run._soundMuteReasons.Count > 0;
        }
    }

    public static bool MusicMute
    {
        get
        {
            Start();
            return Run._musicMuteReasons.Count > 0;
        }
    }

    /// <summary>
    /// An id missing from the tables is ignored without an error, and its callback is not run.
    /// </summary>
    public static void PlaySound(string id, float firstPlayDelaySeconds = 0f, uint repeatTime = 1, Action? onPlaySoundFinished = null)
    {
        Start();
        if (Run._soundModels.TryGetValue(id, out SoundModel? model))
        {
            Run._baseSoundController!.PlaySound(model, firstPlayDelaySeconds, repeatTime, onPlaySoundFinished);
        }
    }

    /// <summary>
    /// Meant for enum values: SoundId.button_press becomes "button_press", so enum names must match
    /// the ids in the settings.
    /// </summary>
    public static void PlaySound(object id, float firstPlayDelaySeconds = 0f, uint repeatTime = 1, Action? onPlaySoundFinished = null) =>
        PlaySound(id.ToString() ?? "", firstPlayDelaySeconds, repeatTime, onPlaySoundFinished);

    public static void StopLastSound(string soundId)
    {
        Start();
        Run._baseSoundController!.StopLast(soundId);
    }

    public static void StopLastSound(object id) => StopLastSound(id.ToString() ?? "");

    public static void StopAllSounds(string soundId)
    {
        Start();
        Run._baseSoundController!.StopAll(soundId);
    }

    public static void StopAllSounds(object id) => StopAllSounds(id.ToString() ?? "");

    /// <summary>
    /// Covers the Sound category only; a playlist goes on playing.
    /// </summary>
    public static void StopAllSounds()
    {
        Start();
        Run._baseSoundController!.StopAll();
    }

    public static int GetPlayingSounds(string soundId)
    {
        Start();
        return Run._baseSoundController!.GetPlayingSounds(soundId);
    }

    public static int GetPlayingSounds(object soundId) => GetPlayingSounds(soundId.ToString() ?? "");

    public static void PlayPlaylist(string id)
    {
        Start();
        if (Run._playlists.TryGetValue(id, out MusicPlaylist? playlist))
        {
            Run._baseMusicController!.PlayPlaylist(playlist);
        }
    }

    public static void PlayPlaylist(object id) => PlayPlaylist(id.ToString() ?? "");

    public static void StopCurrentMusicPlaylist()
    {
        Start();
        Run._baseMusicController!.StopCurrentMusicPlaylist();
    }

    public static void AddSettings(ISoundEngineSettings settings)
    {
        Start();
        if (Run._soundEngineSettingsList.Contains(settings))
        {
            return;
        }

        Run._soundEngineSettingsList.Add(settings);
        // Ascending order matters: Rebuild lets later sources overwrite earlier ones, so the
        // highest priority has to come last.
        Run._soundEngineSettingsList.Sort((a, b) => a.Priority.CompareTo(b.Priority));
        Rebuild();
    }

    public static void RemoveSettings(ISoundEngineSettings settings)
    {
        Start();
        if (Run._soundEngineSettingsList.Remove(settings))
        {
            // A full rebuild brings back a lower-priority entry that the removed source had been
            // hiding.
            Rebuild();
        }
    }

    public static void AddSoundMuteReason(string reason) => AddReason(Run._soundMuteReasons, reason);

    public static void RemoveSoundMuteReason(string reason) => RemoveReason(Run._soundMuteReasons, reason);

    public static void AddMusicMuteReason(string reason) => AddReason(Run._musicMuteReasons, reason);

    public static void RemoveMusicMuteReason(string reason) => RemoveReason(Run._musicMuteReasons, reason);

    private static void AddReason(HashSet<string> reasons, string reason)
    {
        Start();
        // Only the first reason mutes. Adding "a" and then "b" raises true once; removing "a"
        // changes nothing, and removing "b" raises false. Adding a reason twice counts once, so
        // one removal clears it.
        if (reasons.Add(reason) && reasons.Count == 1)
        {
            Raise(reasons, true);
        }
    }

    private static void RemoveReason(HashSet<string> reasons, string reason)
    {
        Start();
        if (reasons.Remove(reason) && reasons.Count == 0)
        {
            Raise(reasons, false);
        }
    }

    private static void Raise(HashSet<string> reasons, bool muted)
    {
        RunState run = Run;
        // The identity of the set tells the category, so callers must pass one of the current
        // run's two sets; any other would be treated as music.
        if (ReferenceEquals(reasons, run._soundMuteReasons))
        {
            // Controllers are updated before listeners are told, so a sound started from a
            // listener already has the new mute state.
            run._baseSoundController?.UpdateMute(muted);
            run.SoundMuteChanged?.Invoke(muted);
        }
        else
        {
            run._baseMusicController?.UpdateMute(muted);
            run.MusicMuteChanged?.Invoke(muted);
        }
    }

    private static void Rebuild()
    {
        // Only the lookup tables are replaced; sounds and playlists already playing go on with the
        // models they were started with.
        Run._soundModels.Clear();
        Run._playlists.Clear();
        foreach (ISoundEngineSettings settings in Run._soundEngineSettingsList)
        {
            foreach (SoundModel model in settings.SoundsModels)
            {
                Run._soundModels[model.Id] = model;
            }

            foreach (MusicPlaylist playlist in settings.Playlists)
            {
                Run._playlists[playlist.Id] = playlist;
            }
        }
    }

    /// <summary>A mixer lost meanwhile is made again with the stored mute states.</summary>
    private static void Start()
    {
        // The engine object itself is tested, so a mixer that has been destroyed counts as absent,
        // like one never made.
        if (Run._mixer)
        {
            return;
        }

        var host = new SceneObject("MixerController");
        EngineObject.KeepAcrossScenes(host);
        Run._mixer = host.Add<BaseMixerController>();
        // Both controllers hold the mixer they were given, so they are replaced together with it.
        // The new music controller has no current playlist; music starts again only with the next
        // PlayPlaylist.
        Run._baseMusicController = new BaseMusicController(Run._mixer, Run._musicMuteReasons.Count > 0);
        Run._baseSoundController = new BaseSoundController(Run._mixer, Run._soundMuteReasons.Count > 0);
    }

    // State of one engine run: a second engine in the process starts afresh.
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    /// <summary>
    /// Reasons, sources and tables need no mixer and outlive a lost one; the two controllers and
    /// the mixer are set together by Start.
    /// </summary>
    private sealed class RunState
    {
        public readonly HashSet<string> _soundMuteReasons = new();
        public readonly HashSet<string> _musicMuteReasons = new();
        public readonly List<ISoundEngineSettings> _soundEngineSettingsList = new();
        public readonly Dictionary<string, SoundModel> _soundModels = new();
        public readonly Dictionary<string, MusicPlaylist> _playlists = new();
        public BaseSoundController? _baseSoundController;
        public BaseMusicController? _baseMusicController;
        public BaseMixerController? _mixer;
        public Action<bool>? SoundMuteChanged;
        public Action<bool>? MusicMuteChanged;
    }
}

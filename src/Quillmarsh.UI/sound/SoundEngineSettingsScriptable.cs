/*
 * Turns the JSON sound settings into models that PlaybackController can register. FromContent
 * reads the file, and Items and Clips pick out the usable entries and load their audio. Sounds and
 * playlists left without a clip are dropped, so a playlist from here can always give a next clip.
 */
using Hostbridge;
using Hostbridge.Audio;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace SoundEngine;

/// <summary>The settings asset filled when the game is built; the game's is the JSON file under the content folder.</summary>
public sealed class SoundEngineSettingsScriptable : ISoundEngineSettings
{
    public const string ContentFile = "Sounds/sound-settings.json";

    public SoundModel[] _soundModels = [];
    public MusicPlaylist[] _playlists = [];
    public byte _priority = 127;

    public SoundModel[] SoundsModels => _soundModels;

    public MusicPlaylist[] Playlists => _playlists;

    public byte Priority => _priority;

    /// <summary>
    /// Reads the settings file of the content folder; clip paths are relative to it. A damaged file gives empty
    /// settings with an error line, and a clip that cannot be read drops out of its model.
    /// </summary>
    public static SoundEngineSettingsScriptable FromContent(string relativePath = ContentFile)
    {
        var settings = new SoundEngineSettingsScriptable();
        string root = DataPaths.Content;
        try
        {
            JObject json = JObject.Parse(File.ReadAllText(Path.Combine(root, relativePath)));
            // Clamped before the cast so that it cannot wrap: 300 becomes 255, -5 becomes 0, and a
            // missing value 127.
            settings._priority = (byte)Math.Clamp(json.Value<int?>("Priority") ?? 127, 0, 255);
            // ToArray runs the whole query here, inside the try, so conversion and file errors
            // reach the catch below. It also loads the clips once rather than at every
            // enumeration.
            settings._soundModels = Items(json["SoundsModels"]).Select(s => new SoundModel
            {
                Id = s.Value<string>("Id") ?? "",
                MaxCountSameTime = s.Value<float?>("MaxCountSameTime") ?? 0f,
                AudioClipModels = Clips(s["AudioClipModels"], root),
            }).Where(m => m.AudioClipModels.Length > 0).ToArray();
            settings._playlists = Items(json["Playlists"]).Select(p => new MusicPlaylist
            {
                Id = p.Value<string>("Id") ?? "",
                ShuffleClips = p.Value<bool?>("ShuffleClips") ?? false,
                SavePositionBetweenReloads = p.Value<bool?>("SavePositionBetweenReloads") ?? false,
                AudioClipModels = Clips(p["AudioClipModels"], root),
            }).Where(m => m.AudioClipModels.Length > 0).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidCastException or FormatException or OverflowException)
        {
            EngineLog.Error($"Sound settings {relativePath} could not be read: {e.Message}");
            // A new object is returned because the first may be half filled, for example with its
            // priority and sounds set when the playlists fail.
            return new SoundEngineSettingsScriptable();
        }

        return settings;
    }

    /// <summary>
    /// A missing or non-array token gives no items, and array elements that are not objects are
    /// skipped.
    /// </summary>
    private static IEnumerable<JObject> Items(JToken? token) => token as JArray is { } array ? array.OfType<JObject>() : [];

    /// <summary>
    /// An entry with no path, or whose clip loads as null, is left out. Missing numbers become 1,
    /// which means unchanged pitch and full volume.
    /// </summary>
    private static AudioClipModel[] Clips(JToken? token, string root) => Items(token)
        .Select(c => (Model: c, Clip: c.Value<string>("AudioClip") is { Length: > 0 } path ? AudioClip.Load(Path.Combine(root, path)) : null))
        .Where(c => c.Clip is not null)
        .Select(c => new AudioClipModel
        {
            AudioClip = c.Clip,
            MinPitch = c.Model.Value<float?>("MinPitch") ?? 1f,
            MaxPitch = c.Model.Value<float?>("MaxPitch") ?? 1f,
            VolumeFactor = c.Model.Value<float?>("VolumeFactor") ?? 1f,
        }).ToArray();
}

using Hostbridge;
using Newtonsoft.Json;
using Talvonar.Localization;

namespace Quillmarsh;

/// <summary>
/// The game's font settings, read from Resources/Localization/FontSets.json: which languages each font
/// set serves and where its record lies. A set is read the first time it is needed and kept; font files
/// are read from the content folder. A missing or damaged settings file gives no sets, so texts keep
/// the engine's default font.
/// </summary>
public static class FontAssets
{
    public const string SettingsPath = "Localization/FontSets";

    public static TmpFontsControllerSettings LoadSettings(string path = SettingsPath)
    {
        var settings = new TmpFontsControllerSettings();
        SetList? list;
        try
        {
            list = Resources.Find<TextResource>(path) is { } asset ? JsonConvert.DeserializeObject<SetList>(asset.text) : null;
        }
        catch (JsonException e)
        {
            EngineLog.Error($"[TmpFontsController] {path} could not be read: {e.Message}");
            list = null;
        }

        settings._fonts = (list?.Sets ?? []).Where(set => set?.Set is not null).Select(ToMeta).ToArray();
        return settings;
    }

    private static TmpFontFileMeta ToMeta(SetEntry entry)
    {
        TmpFontFile? loaded = null;
        return new TmpFontFileMeta
        {
            Languages = entry.Languages ?? [],
            isDynamic = entry.isDynamic,
            QomsLink = entry.QomsLink,
            FontFileReference = () => loaded != null ? loaded : loaded = ReadSet(entry.Set!),
        };
    }

    private static TmpFontFile? ReadSet(string path)
    {
        string? json = Resources.Find<TextResource>(path)?.text;
        string content = DataPaths.Content;
        return json is null ? null : TmpFontFileRecord.Read(Path.GetFileName(path), json, file => ReadContentFile(content, file));
    }

    private static byte[]? ReadContentFile(string content, string file)
    {
        string root = Path.GetFullPath(content) + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(Path.Combine(root, file));
        try
        {
            return full.StartsWith(root, StringComparison.Ordinal) && File.Exists(full) ? File.ReadAllBytes(full) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private sealed class SetList
    {
        public List<SetEntry>? Sets { get; set; }
    }

    private sealed class SetEntry
    {
        public string[]? Languages { get; set; }

        public string? Set { get; set; }

        public bool isDynamic { get; set; }

        public string? QomsLink { get; set; }
    }
}

/*
 * Turns one source table into a file per theme plus a catalogue. The key lists are shared by all
 * themes; for each theme a new TokenResolver replaces the tokens behind the keys with that theme's
 * colours and sprites, and Build writes the result only if the resolver gathered no errors. Sprite
 * names are checked against the art source table, not against built images. The catalogue is
 * written last, because it needs the names of all themes and the position of the default one.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Quillmarsh.ContentBuilder;

/// <summary>
/// Writes the theme catalogue from content-src/themes/themes.json: every key names a palette token, and each theme
/// gives every token its own colour or sprite, so all themes define the same keys by construction.
/// Output: content/Themes/catalog.json and one content/Themes/{theme}.json per theme.
/// </summary>
public sealed class ThemeKind : IContentKind
{
    public string Name => "themes";

    public string Summary => "theme catalogue and one file per theme from content-src/themes/themes.json";

    public bool Build(ContentPaths paths)
    {
        var source = SourceJson.Read(Path.Combine(paths.Sources, "themes", "themes.json"));
        var spriteNames = SourceJson.Read(Path.Combine(paths.Sources, "art", "sprites.json"))["sprites"]!.AsArray()
            .Select(s => s!["name"]!.GetValue<string>()).ToHashSet(StringComparer.Ordinal);
        var outputDir = Path.Combine(paths.Content, "Themes");
        if (Directory.Exists(outputDir))
        {
            // Starting from an empty folder keeps files of removed or renamed themes out of the
            // output.
            Directory.Delete(outputDir, true);
        }
        var names = new JsonArray();
        foreach (var theme in source["themes"]!.AsArray())
        {
            var resolver = new TokenResolver(theme!, spriteNames);
            var name = theme!["name"]!.GetValue<string>();
            var built = new JsonObject
            {
                ["ThemeName"] = name,
                ["DefaultStatusBarStyle"] = theme["defaultStatusBarStyle"]!.GetValue<string>(),
                ["AlternativeStatusBarStyle"] = theme["alternativeStatusBarStyle"]!.GetValue<string>(),
                ["CommonColors"] = resolver.Colors(source["common"]!["colors"]),
                ["CommonSprites"] = resolver.Sprites(source["common"]!["sprites"]),
                ["Settings"] = new JsonArray(source["settings"]!.AsArray().Select(setting => (JsonNode)new JsonObject
                {
                    ["SettingName"] = setting!["name"]!.GetValue<string>(),
                    ["Keys"] = setting["keys"]!.GetValue<string>(),
                    ["Colors"] = resolver.Colors(setting["colors"]),
                    ["Sprites"] = resolver.Sprites(setting["sprites"]),
                    ["States"] = resolver.States(setting["states"]),
                }).ToArray()),
            };
            // The lookups above have all run by now, so one run lists each bad token of this theme
            // before the build stops; later themes are not looked at.
            if (resolver.Errors.Count > 0)
            {
                resolver.Errors.ForEach(error => Console.Error.WriteLine($"[themes] {name}: {error}"));
                return false;
            }
            SourceJson.Write(Path.Combine(outputDir, name + ".json"), built);
            names.Add(name);
        }
        // The catalogue stores a position, so the order of themes in the source matters: with
        // light and dark, a default of dark gives 1. An unknown name gives -1.
        var defaultIndex = names.Select(n => n!.GetValue<string>()).ToList().IndexOf(source["defaultTheme"]!.GetValue<string>());
        if (defaultIndex < 0)
        {
            Console.Error.WriteLine("[themes] the default theme is not among the themes");
            return false;
        }
        SourceJson.Write(Path.Combine(outputDir, "catalog.json"), new JsonObject { ["DefaultThemeIndex"] = defaultIndex, ["Themes"] = names });
        Console.WriteLine($"[themes] {names.Count} themes");
        return true;
    }

    private sealed class TokenResolver(JsonNode theme, HashSet<string> spriteNames)
    {
        /// <summary>
        /// Filled by Resolve as a side effect, so it is complete only after Colors and Sprites have
        /// been called.
        /// </summary>
        public List<string> Errors { get; } = [];

        /// <summary>
        /// A token the theme lacks and a malformed colour both come back as null, which Resolve
        /// records as an error.
        /// </summary>
        public JsonArray Colors(JsonNode? keys) => Resolve(keys, token =>
            theme["colors"]?[token] is JsonNode value && TryNormaliseColor(value.GetValue<string>(), out var hex) ? hex : null);

        // A sprite token the theme does not name is the sprite of that name, the same in every theme.
        public JsonArray Sprites(JsonNode? keys) => Resolve(keys, token =>
        {
            var sprite = theme["sprites"]?[token]?.GetValue<string>() ?? token;
            return spriteNames.Contains(sprite) ? sprite : null;
        });

        /// <summary>
        /// States are plain booleans that need no lookup, so they are the same in each theme and
        /// add no errors; a setting without states gets an empty array.
        /// </summary>
        public JsonArray States(JsonNode? keys) => new(keys?.AsObject().Select(pair =>
            (JsonNode)new JsonObject { ["Key"] = pair.Key, ["Value"] = pair.Value!.GetValue<bool>() }).ToArray() ?? []);

        /// <summary>
        /// The lookUp function maps a token to its value, or to null if it has none. A null is
        /// noted and its key skipped, so the remaining keys are still checked; absent keys give an
        /// empty list.
        /// </summary>
        private JsonArray Resolve(JsonNode? keys, Func<string, string?> lookUp)
        {
            var list = new JsonArray();
            foreach (var (key, token) in keys?.AsObject() ?? [])
            {
                var value = lookUp(token!.GetValue<string>());
                if (value == null)
                {
                    Errors.Add($"key {key}: token {token} has no valid value");
                    continue;
                }
                list.Add(new JsonObject { ["Key"] = key, ["Value"] = value });
            }
            return list;
        }

        // "#RRGGBB" or "#RRGGBBAA" in the source; always "#RRGGBBAA" in the built files.
        private static bool TryNormaliseColor(string text, out string hex)
        {
            // #1A2B3C has 7 characters and becomes #1A2B3CFF, fully opaque; #FFF stays at 4 and
            // fails the length test below.
            hex = text.Length == 7 ? text + "FF" : text;
            return hex.Length == 9 && hex[0] == '#'
                && uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _);
        }
    }
}

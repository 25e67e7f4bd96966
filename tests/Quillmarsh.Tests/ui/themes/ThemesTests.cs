/*
 * Checks theme lookup and switching. Catalog builds the small catalogue that ThemedComponentsTests
 * uses too, and the first tests query it directly for its fallback rules. The others pass it to
 * ThemeManager.Init with a store that counts writes, then work through ThemeManager's static
 * members: a lookup tries the catalogue first and the registered providers after it, and a switch
 * is saved and raised as an event. Providers and event handlers are registered statically, so
 * Dispose has to take them off again.
 */
using Hostbridge;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Themes;
using Talvonar.Utils;
using Xunit;

namespace Quillmarsh.Tests.Ui.Themes;

public sealed class ThemesTests : IDisposable
{
    /// <summary>
    /// Within Catalog each colour marks one origin: red the default theme, blue the dark theme's
    /// common colours, white its string-keyed section and green its enum-keyed one. The colour
    /// found therefore tells which step of the lookup answered.
    /// </summary>
    internal static readonly Color Red = new(1f, 0f, 0f, 1f);
    internal static readonly Color Blue = new(0f, 0f, 1f, 1f);
    internal static readonly Color White = new(1f, 1f, 1f, 1f);
    internal static readonly Color Green = new(0f, 1f, 0f, 1f);

    private readonly List<IThemeProvider> _registered = [];
    private readonly UiTestScene _scene = new();
    private readonly CountingStore _store = new(new PlayerPrefsDataProvider(new NimbicJsonProvider()));
    private int _changes;

    public void Dispose()
    {
        // Registrations are static and would outlast this instance, so later tests would still
        // reach these providers and the counter.
        _registered.ForEach(provider => ThemeManager.UnregisterThemeProvider(provider));
        ThemeManager.OnThemeChanged -= CountChange;
        _scene.Dispose();
    }

    /// <summary>Theme 0 (the default) "Light", theme 1 "Dark", theme 2 an empty entry.</summary>
    public static ThemesCatalog Catalog() => new()
    {
        DefaultThemeIndex = 0,
        Themes =
        [
            new ThemeSettings
            {
                // "shared" is also in the dark theme, to show which one wins, while "only_default"
                // and "flag" are here alone, to show the fallback.
                ThemeName = "Light",
                DefaultStatusBarStyle = StatusBarStyle.Dark,
                AlternativeStatusBarStyle = StatusBarStyle.Light,
                CommonColors = [Entry("only_default", Red), Entry("shared", Red)],
                Settings = [new ThemeStringKeysSetting { _states = [new ThemeDataBool { Key = "flag", Value = true }] }],
            },
            new ThemeSettings
            {
                ThemeName = "Dark",
                CommonColors = [Entry("shared", Blue), Entry("only_dark", Blue)],
                Settings = [new ThemeStringKeysSetting { _colors = [Entry("shared", White)] }, new ColorsSetting { _colors = [Entry(nameof(CommonThemeColor.Label), Green)] }],
            },
            null,
        ],
    };

    /// <summary>
    /// For theme 1, "shared" is white because a section goes before the common colours, and
    /// "only_default" falls back to red. Theme 2 is an empty entry, so it has just what the default
    /// theme has. Indexes 3 and -1 are outside the list and find nothing, not even the default
    /// theme's colours.
    /// </summary>
    [Theory]
    [InlineData(1, "shared", true, "white")]
    [InlineData(1, "only_dark", true, "blue")]
    [InlineData(1, "only_default", true, "red")]
    [InlineData(1, "Label", true, "green")]
    [InlineData(2, "only_default", true, "red")]
    [InlineData(2, "only_dark", false, "zero")]
    [InlineData(0, "only_dark", false, "zero")]
    [InlineData(3, "only_default", false, "zero")]
    [InlineData(-1, "only_default", false, "zero")]
    public void Colours_come_from_the_theme_then_the_default_theme(int theme, string key, bool found, string colour)
    {
        Assert.Equal(found, Catalog().GetColor(theme, key, out Color value));
        Assert.Equal(Named(colour), value);
    }

    /// <summary>
    /// Theme 1 sets no styles, yet it answers with its own Default value. Only the empty entry 2
    /// takes the styles of theme 0, and index 3 finds none.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, StatusBarStyle.Default)]
    [InlineData(2, true, true, StatusBarStyle.Dark)]
    [InlineData(2, false, true, StatusBarStyle.Light)]
    [InlineData(3, true, false, StatusBarStyle.Default)]
    public void Status_bar_styles_fall_back_like_colours(int theme, bool useDefault, bool found, StatusBarStyle style)
    {
        Assert.Equal(found, Catalog().GetStatusBarStyle(theme, useDefault, out StatusBarStyle value));
        Assert.Equal(style, value);
        // The dark theme has no "flag", so true comes from the default theme.
        Assert.True(Catalog().GetState(1, "flag", out bool state) && state);
    }

    [Fact]
    public void The_stored_theme_is_current_and_a_switch_is_saved_told_and_raised_once()
    {
        // Written through Inner so that this preparation does not count as a write.
        _store.Inner.SetValue(ThemeManager.DATA_KEY, new ThemeManagerData { CurrentTheme = 1 });
        var names = new List<string>();
        Register(new Provider(names));
        var manager = new ThemeManager();
        manager.Init(_store, Catalog());
        // Subscribed after Init, so only the switches below are counted.
        ThemeManager.OnThemeChanged += CountChange;

        // The count of 3 includes the empty entry.
        Assert.Equal((1, "Dark", 3), (ThemeManager.ThemeStatic, ThemeManager.ThemeName, ThemeManager.ThemeCount));
        Assert.True(ThemeManager.GetColorStatic(CommonThemeColor.Label, out Color label));
        Assert.Equal(Green, label);
        // Setting the theme that is already current neither raises the event nor saves.
        ThemeManager.ThemeStatic = 1;
        Assert.Equal((0, 0), (_changes, _store.Writes));

        ThemeManager.ThemeStatic = 0;
        // An index beyond the catalogue is accepted: it is saved and raised like any other, but
        // has no name and finds no colours.
        ThemeManager.ThemeStatic = 5;

        Assert.Equal((2, 2), (_changes, _store.Writes));
        // Register adds the provider twice, so a single "Light" shows that a repeated registration
        // has no effect. The switch to 5 has no name to pass on and is not told.
        Assert.Equal(["Light"], names);
        Assert.Equal(5, _store.GetValue(ThemeManager.DATA_KEY, new ThemeManagerData()).CurrentTheme);
        Assert.Null(ThemeManager.ThemeName);
        Assert.False(ThemeManager.GetColorStatic("only_default", out _));
    }

    [Fact]
    public void Keys_the_catalogue_lacks_come_from_the_first_registered_provider_that_has_them()
    {
        new ThemeManager().Init(_store, Catalog());
        Register(new Provider([], ("extra", Green)));
        Register(new Provider([], ("extra", Blue), ("shared", Blue)));

        Assert.True(ThemeManager.GetColorStatic("extra", out Color extra));
        Assert.True(ThemeManager.GetColorStatic("shared", out Color shared));
        // Both providers have "extra" and the first registered wins with green. "shared" stays red
        // because the catalogue is asked before any provider.
        Assert.Equal((Green, Red), (extra, shared));
        Assert.False(ThemeManager.GetColorStatic("nowhere", out Color none));
        Assert.Equal(default, none);
    }

    private void CountChange() => _changes++;

    private void Register(IThemeProvider provider)
    {
        // Registered twice on purpose, to show that the second call changes nothing. The list
        // below holds the provider once, so Dispose unregisters it once.
        ThemeManager.RegisterThemeProvider(provider);
        ThemeManager.RegisterThemeProvider(provider);
        _registered.Add(provider);
    }

    private static ThemeDataColor Entry(string key, Color color) => new() { Key = key, Value = color };

    /// <summary>
    /// Turns the colour words of the test data into values, as attributes cannot hold a Color.
    /// "zero" reaches the last arm and gives the default colour, which a failed lookup leaves in
    /// its out value.
    /// </summary>
    private static Color Named(string name) => name switch
    {
        "red" => Red,
        "blue" => Blue,
        "white" => White,
        "green" => Green,
        _ => default,
    };

    [Fact]
    public void A_damaged_stored_record_starts_with_the_first_theme()
    {
        // Puts text that is not JSON under the manager's key, past the data provider, so Init has
        // to cope with a record it cannot read.
        PlayerPrefs.SetString(ThemeManager.DATA_KEY, "{not json");

        new ThemeManager().Init(_store, Catalog());

        Assert.Equal(0, ThemeManager.ThemeStatic);
    }

    /// <summary>Counts the writes that reach the store.</summary>
    private sealed class CountingStore(IDataProvider inner) : IDataProvider
    {
        public IDataProvider Inner => inner;

        public int Writes { get; private set; }

        public void SetValue<T>(string key, T value)
        {
            // Counts calls to SetValue alone; reads, deletes and forced saves pass straight
            // through.
            Writes++;
            inner.SetValue(key, value);
        }

        public T GetValue<T>(string key, T defaultValue) => inner.GetValue(key, defaultValue);

        public void Delete<T>(string key) => inner.Delete<T>(key);

        public void DeleteAll() => inner.DeleteAll();

        public bool HasKey<T>(string key) => inner.HasKey<T>(key);

        public void ForceSave() => inner.ForceSave();
    }

    /// <summary>
    /// A section whose keys are the names of CommonThemeColor, so its entry for Label is found both
    /// by the enum value and by the text "Label".
    /// </summary>
    private sealed class ColorsSetting : ThemeSettingBase<CommonThemeColor, CommonThemeSprite>
    {
        public override string SettingName => "test";
    }

    private sealed class Provider(List<string> names, params (string Key, Color Color)[] colors) : IThemeProvider
    {
        public bool GetColor(string key, out Color color)
        {
            // For an unknown key FirstOrDefault gives an empty tuple and so a zero colour. Any
            // then tells a missing key from one whose colour really is zero.
            color = colors.FirstOrDefault(c => c.Key == key).Color;
            return colors.Any(c => c.Key == key);
        }

        public bool GetSprite(string key, out Sprite? sprite)
        {
            sprite = null;
            return false;
        }

        public bool GetState(string key, out bool state)
        {
            state = false;
            return false;
        }

        /// <summary>
        /// Adds to the list the test passed in, which lets the test see each notice in order.
        /// </summary>
        public void ThemeChanged(string themeName) => names.Add(themeName);
    }
}

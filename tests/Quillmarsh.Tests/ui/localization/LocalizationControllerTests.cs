/*
 * Covers the localization controller: switching languages, looking up keys in the main table and
 * in additional providers, formatting numbers, and sharing one instance. The tests use three small
 * in-memory files, and Controller returns a controller already initialised in a given language.
 * Additional builds a provider with English and German tables, and OtherController is a second
 * kind that competes for the shared instance.
 */
using Talvonar.Localization;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Ui.Localization;

public class LocalizationControllerTests
{
    /// <summary>
    /// English is the default and the only file with the key "shared", so that key can show when
    /// the main table wins over a provider.
    /// </summary>
    private readonly LocalizationTmpFiles _files = Files(
        File("en", isDefault: true, table: Table(("play", "Play"), ("shared", "main"))),
        File("de", table: Table(("play", "Spielen"))),
        File("pt-br", table: Table(("play", "Jogar"))));

    /// <summary>
    /// Empty, null and the current code change nothing. The unknown "xx" falls back to the default,
    /// which counts as a change when starting from German.
    /// </summary>
    [Theory]
    [InlineData("en", "", "")]
    [InlineData("en", "en", "")]
    [InlineData("en", null, "")]
    [InlineData("en", "de", "de:de")]
    [InlineData("de", "xx", "en:en")]
    public void A_switch_raises_one_change_only_when_the_code_is_new(string start, string? code, string expected)
    {
        LocalizationController controller = Controller(start);
        var heard = new List<string>();
        // The event and the listener write to one list, so a single change shows up as "de:de" and
        // a repeated one would add more.
        controller.OnLanguageChange += () => heard.Add(controller.GetActual()!);
        var listener = new LocalizationListener(controller);
        listener.LocalizationChanged += language => heard.Add(language!);

        controller.SetLanguage(code!);

        Assert.Equal(expected, string.Join(":", heard));
    }

    [Fact]
    public void Subscribers_before_initialising_hear_the_starting_language_and_the_controller_becomes_the_instance()
    {
        var controller = new LocalizationController(Provider(_files, "de"));
        var heard = new List<string?>();
        controller.OnLanguageChange += () => heard.Add(controller.GetActual());

        controller.Initialize();
        // The second call must stay silent, which is why one "de" is expected in the list.
        controller.Initialize();

        Assert.Equal(["de"], heard);
        Assert.Same(controller, LocalizationController.Instance);
        Assert.Equal("Spielen", controller.GetValueByKey("play"));
        Assert.Equal("", controller.GetValueByKey("missing"));
    }

    [Fact]
    public void Missing_keys_go_to_additional_providers_by_priority()
    {
        LocalizationController controller = Controller("en");
        // Both providers have "extra", and only this one has "shared", which the main table holds
        // as well.
        Assert.True(controller.TryAddAdditionalProvider(Additional("module", "low", 1, ("extra", "low"), ("shared", "low"))));
        Assert.True(controller.TryAddAdditionalProvider(Additional("other", "high", 5, ("extra", "high"))));

        // Priority 5 beats 1 although that provider was added later.
        Assert.Equal("high", controller.GetValueByKey("extra"));
        Assert.Equal("main", controller.GetValueByKey("shared"));
        // Naming a provider type asks it before the main table, so "low" wins here while the plain
        // lookup gives "main".
        Assert.Equal("low", controller.GetValueByKey("shared", "module"));
        Assert.Equal("Play", controller.GetValueByKey("play", "module"));
        // The last argument switches off the fall-back to the main table; a key the named type
        // lacks then gives an empty string, as does an unknown type.
        Assert.Equal("", controller.GetValueByKey("play", "module", false));
        Assert.Equal("", controller.GetValueByKey("extra", "absent", false));
    }

    [Fact]
    public void Additional_providers_are_refused_when_empty_or_repeated_and_follow_the_language()
    {
        LocalizationController controller = Controller("en");
        AdditionalLocalizationTextFileProvider module = Additional("module", "a", 0, ("extra", "en"));

        Assert.False(controller.TryAddAdditionalProvider(new AdditionalLocalizationTextFileProvider("module", "b", Files())));
        Assert.False(controller.TryAddAdditionalProvider(null));
        Assert.True(controller.TryAddAdditionalProvider(module));
        // Type and name together identify a provider, so this one is refused although its tables
        // are different.
        Assert.False(controller.TryAddAdditionalProvider(Additional("module", "a", 0)));
        Assert.True(module.HasLanguageCode("de"));
        Assert.False(module.HasLanguageCode("fr"));

        controller.SetLanguage("de");
        // The provider was added in English and has moved to its German table along with the
        // controller.
        Assert.Equal("de", controller.GetValueByKey("extra"));
        Assert.True(controller.TryRemoveProvider("module", "a"));
        // Removing the last named provider leaves its type registered, so the type can still be
        // removed once, and only then is it gone.
        Assert.True(controller.HasProvider("module"));
        Assert.False(controller.HasProvider("module", "a"));
        Assert.Equal("", controller.GetValueByKey("extra"));
        Assert.True(controller.TryRemoveProvider("module"));
        Assert.False(controller.TryRemoveProvider("module"));
    }

    /// <summary>
    /// Columns are the group separator, the decimal separator, the number and the expected text.
    /// Null means that no separator is configured and the usual comma and point remain. Fractions
    /// are cut to two digits, so 1234567.891 becomes "1 234 567,89", and whole numbers get none.
    /// </summary>
    public static TheoryData<string?, string?, object, string> Numbers() => new()
    {
        { null, null, 1234567, "1,234,567" },
        { " ", null, 1234567, "1 234 567" },
        { " ", ",", 1234567.891, "1 234 567,89" },
        { null, null, 3.14159f, "3.14" },
        { null, null, -5, "-5" },
        { ".", ",", 9876543210L, "9.876.543.210" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Numbers_use_the_separators_of_the_current_language(string? group, string? decimalSeparator, object number, string expected)
    {
        var separators = new List<SeparatorInfo>();
        if (group is not null)
        {
            separators.Add(new SeparatorInfo { type = SeparatorType.NumberGroupSeparator, separator = group });
        }

        if (decimalSeparator is not null)
        {
            separators.Add(new SeparatorInfo { type = SeparatorType.NumberDecimalSeparator, separator = decimalSeparator });
        }

        // One entry may serve several languages through a comma-separated code; Portuguese is
        // matched by "ptbr", without the hyphen its file name has.
        var cultures = new CultureInfoConfig
        {
            CulturesInfo =
            [
                new CultureInfoData { languageCode = "de", separators = [] },
                new CultureInfoData { languageCode = "ru,ptbr", separators = separators },
            ],
        };
        var controller = new LocalizationController(Provider(_files, "en", cultures));
        controller.Initialize();
        // Taken before any switch, to compare with German, whose entry has no separators.
        string english = Format(controller.NumberFormatter!, number);

        // The bare "pt" must lead to the "pt-br" file, or the custom separators would not apply.
        controller.SetLanguage("pt");

        Assert.Equal(expected, Format(controller.NumberFormatter!, number));
        controller.SetLanguage("de");
        // Separators set for Portuguese must not linger after switching to a language that defines
        // none.
        Assert.Equal(english, Format(controller.NumberFormatter!, number));
    }

    /// <summary>
    /// Case is ignored, but a null part differs from an empty one: "pt-br-" has an empty script
    /// where "pt-br" has none.
    /// </summary>
    [Theory]
    [InlineData("pt-br", "PT-BR", true)]
    [InlineData("pt-br-", "pt-br", false)]
    [InlineData("en", "en--", false)]
    public void Languages_are_equal_field_by_field_absent_and_empty_differing(string a, string b, bool equal)
    {
        LocalizationLanguage first = Lang(a);
        LocalizationLanguage second = Lang(b);

        Assert.Equal(equal, first.Equals(second));
        // Unequal values may share a hash in general; for these samples the hashes are expected to
        // differ as well.
        Assert.Equal(equal, first.GetHashCode() == second.GetHashCode());
        Assert.Equal("ptbr", new LocalizationLanguage("PT", "BR", null).ToString());
    }

    [Fact]
    public void The_instance_is_none_when_the_shared_controller_is_of_another_kind()
    {
        // The shared slot is filled, but by another kind, so the typed property gives null while
        // the base property returns the object.
        new OtherController(Provider(_files)).Initialize();

        Assert.Null(LocalizationController.Instance);
        Assert.IsType<OtherController>(LocalizationControllerBase.Instance);
    }

    [Fact]
    public void Initialising_again_does_not_take_back_the_shared_instance()
    {
        LocalizationController first = Controller("en");
        var other = new OtherController(Provider(_files));
        other.Initialize();

        // This controller was initialised before the other one took the slot, so a repeated call
        // must leave the slot alone.
        first.Initialize();

        Assert.Same(other, LocalizationControllerBase.Instance);
    }

    /// <summary>
    /// Picks the overload by the boxed type. The last arm unboxes to double, so a number of some
    /// other type, such as decimal, throws instead of being converted.
    /// </summary>
    private static string Format(CultureNumberFormatter formatter, object number) => number switch
    {
        int i => formatter.FormatNumber(i),
        long l => formatter.FormatNumber(l),
        float f => formatter.FormatNumber(f),
        _ => formatter.FormatNumber((double)number),
    };

    /// <summary>"code-country-script" where an empty part stays empty and a missing one absent.</summary>
    private static LocalizationLanguage Lang(string text)
    {
        string[] parts = text.Split('-');
        return new LocalizationLanguage(parts[0], parts.Length > 1 ? parts[1] : null, parts.Length > 2 ? parts[2] : null);
    }

    private LocalizationController Controller(string start)
    {
        var controller = new LocalizationController(Provider(_files, start));
        controller.Initialize();
        return controller;
    }

    /// <summary>
    /// The German table repeats the items, except that the value "en" becomes "de"; only such items
    /// show whether a provider followed a language switch. With no items the files are still there,
    /// just with empty tables.
    /// </summary>
    private AdditionalLocalizationTextFileProvider Additional(string type, string name, int priority, params (string, string)[] items)
    {
        var provider = new AdditionalLocalizationTextFileProvider(type, name, Files(
            File("en", isDefault: true, table: Table(items)),
            File("de", table: Table(items.Select(i => (i.Item1, i.Item2 == "en" ? "de" : i.Item2)).ToArray()))), priority);
        // Initialised in English here, so a provider is ready before a test hands it to the
        // controller.
        provider.Initialize("en");
        return provider;
    }

    private sealed class OtherController(ILocalizationFileProvider provider) : LocalizationControllerBase(provider)
    {
        public override void Initialize()
        {
            // Takes the shared slot on each call and before the base runs, so the slot already
            // points here while the base initialises.
            Instance = this;
            base.Initialize();
        }
    }
}

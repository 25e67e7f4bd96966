/*
 * Checks the award texts that AwardsManager produces, in English and in Arabic, against small key
 * tables made up here. Each test wraps fake language files in an AwardsScope, and Started serves a
 * three-award catalogue through that scope before handing back the running manager. The two tables
 * feed the files, so an expected text traces back to a table entry, to the bare key or to the
 * catalogue. Arabic expectations pass through ArabicFixer, the shaper that the results are
 * compared with.
 */
using System.Globalization;
using Hostbridge;
using Talvonar.Awards;
using Talvonar.Awards.DataModels;
using Talvonar.Awards.Extensions;
using Talvonar.Localization;
using Talvonar.Ui;
using Xunit;
using static Quillmarsh.Tests.Ui.Localization.LocalizationFixture;

namespace Quillmarsh.Tests.Awards;

public sealed class AwardsTextsTests
{
    /// <summary>
    /// The events tab is left out on purpose, so that a lookup without an entry can be seen to
    /// return its own key. The mask takes day, month and year in that order: 9, 5 and 2024 give
    /// "9.5.2024".
    /// </summary>
    private static readonly (string Key, string Value)[] Keys =
    [
        ("awards_tab_challenges", "Cups"), ("month_full_05", "May"), ("month_short_05", "Ma"), ("awards_challenges_progress", "{0} of {1}"),
        ("awards_date_mask", "{0}.{1}.{2}"), ("um_awards_dc_completed", "Done"), ("um_awards_toast_network_no_title", "Offline"),
        ("um_awards_toast_network_no_desc", "Connect"), ("um_awards_toast_network_bad_title", "Bad"), ("um_awards_toast_network_bad_desc", "Retry"),
        ("tournaments_award_key", "Medal"),
    ];

    /// <summary>
    /// The masks use slashes where the English one has dots, so a date also shows which table it
    /// came from.
    /// </summary>
    private static readonly (string Key, string Value)[] ArabicKeys =
    [
        ("awards_tab_challenges", "الكؤوس"), ("month_full_05", "مايو"), ("awards_challenges_progress", "{0} من {1}"), ("awards_date_mask", "{0}/{1}/{2}"),
        ("um_awards_dc_completed", "مكتمل"), ("um_awards_toast_network_no_title", "لا اتصال"), ("um_awards_toast_network_bad_title", "خطأ"),
        ("tournaments_award_key", "ميدالية"),
    ];

    /// <summary>
    /// The first value is a label that Text turns into a manager call, the second the exact result.
    /// The cup's title comes from the catalogue, not from Keys, while the medal's comes from
    /// tournaments_award_key.
    /// </summary>
    public static TheoryData<string, string> EnglishTexts => new()
    {
        { "tab challenges", "Cups" }, { "tab events", "awards_tab_events" }, { "month full", "May" }, { "month short", "Ma" },
        { "progress", "12 of 31" }, { "date", "9.5.2024" }, { "completed", "Done" }, { "retry offline", "Offline|Connect" },
        { "retry bad", "Bad|Retry" }, { "medal", "Medal" }, { "cup title", "award 202405" }, { "untitled", "" }, { "unknown award", "" },
    };

    [Theory]
    [MemberData(nameof(EnglishTexts))]
    public void English_texts_follow_the_key_table_unshaped(string what, string expected)
    {
        using var scope = new AwardsScope(Files(File("en", isDefault: true, table: Table(Keys))));
        AwardsManager manager = Started(scope);

        Assert.Equal(expected, Text(manager, what));
    }

    [Fact]
    public void Arabic_texts_are_shaped_except_the_plain_date_and_an_unshaped_month()
    {
        var files = Files(File("en", isDefault: true, table: Table(Keys)), File("ar", isArabic: true, table: Table(ArabicKeys)));
        using var scope = new AwardsScope(files, "ar");
        AwardsManager manager = Started(scope);
        // Shaping swaps letters for their joined forms, so expected values are computed with the
        // same flags instead of being typed in.
        static string Shaped(string text) => ArabicFixer.Fix(text, false, false);

        Assert.True(manager.IsArabic);
        Assert.Equal(Shaped("الكؤوس"), Text(manager, "tab challenges"));
        // Neither table has this key, so the key itself comes back, and it still goes through the
        // shaper.
        Assert.Equal(Shaped("awards_tab_events"), Text(manager, "tab events"));
        Assert.Equal(Shaped("مايو"), Text(manager, "month full"));
        // The last argument asks for shaping; with false the table's text comes back as stored.
        Assert.Equal("مايو", manager.GetMonthLocalized(5, true, false));
        Assert.Equal(Shaped("12 من 31"), Text(manager, "progress"));
        Assert.Equal("9/5/2024", Text(manager, "date"));
        Assert.Equal(Shaped("ميدالية"), Text(manager, "medal"));
        Assert.Equal(Shaped("2025"), manager.GetYearLocalized("2025"));
        // The time is an hour before midnight, so a shift of an hour or more forwards would read
        // 10/5/2024.
        Assert.Equal(Shaped("9/5/2024"), manager.GetCollectedDateTextLocalized(new DateTime(2024, 5, 9, 23, 0, 0).ToUnixTime()));
    }

    [Fact]
    public void Arabic_dates_of_receipt_are_in_the_hijri_calendar_when_the_language_asks_for_it()
    {
        var files = Files(File("en", isDefault: true, table: Table(Keys)), File("ar", isArabic: true, table: Table(ArabicKeys)));
        // Set before the scope is built on these files, so the language is loaded with the flag
        // already on.
        files.UseHijriCalendar = true;
        using var scope = new AwardsScope(files, "ar");
        AwardsManager manager = Started(scope);
        var date = new DateTime(2024, 3, 20);
        var hijri = new HijriCalendar();

        string text = manager.GetCollectedDateTextLocalized(date.ToUnixTime());

        Assert.Equal(ArabicFixer.Fix($"{hijri.GetDayOfMonth(date)}/{hijri.GetMonth(date)}/{hijri.GetYear(date)}", false, false), text);
        // Pins the expected year to a number: 1445 cannot be mistaken for the Gregorian 2024 of
        // the same day.
        Assert.Equal(1445, hijri.GetYear(date));
    }

    [Theory]
    [InlineData(false, 0, "Offline", "Connect")]
    [InlineData(true, 1, "Bad", "Retry")]
    public void The_toast_texts_follow_the_network(bool online, int type, string title, string description)
    {
        using var scope = new AwardsScope(Files(File("en", isDefault: true, table: Table(Keys))));
        AwardsManager manager = Started(scope);
        // Forced only after the manager has started, so the texts must follow the network as it is
        // now and not as it was at start.
        Application.ForceInternetReachability(online ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable);
        var settings = new ToastControllerSettings("", "", null, false);

        // The settings object is filled in place, and the type comes back apart from it: 0 when
        // offline, 1 when online.
        manager.ConfigureToastTexts(settings, out int toastType);

        Assert.Equal((type, title, description), (toastType, settings.TitleText, settings.DescriptionText));
    }

    /// <summary>
    /// The catalogue has to be served before the start that loads it. The scope stays with the
    /// caller, who disposes it.
    /// </summary>
    private static AwardsManager Started(AwardsScope scope)
    {
        scope.ServeCatalogue((202405, "dc", 0, 0, []), (990001, "tournaments", 7, 1, []), (5, "liveops", 0, 0, []));
        AwardsManager manager = scope.StartWithCatalogue();
        // Award 5 stays in the catalogue but loses its titles, which separates "known but
        // untitled" from award 77, which is not there at all. Both give an empty text.
        manager.AwardsMetaManager!.ProvideMeta(5)!.Localization.Clear();
        return manager;
    }

    /// <summary>
    /// Retry titles and descriptions are joined with a bar so that one string checks both. A label
    /// without an arm of its own falls through to award 77, so a mistyped one yields that award's
    /// empty title and no exception.
    /// </summary>
    private static string Text(AwardsManager manager, string what) => what switch
    {
        "tab challenges" => manager.GetLocalizedTab(AwardsTabType.Challenges),
        "tab events" => manager.GetLocalizedTab(AwardsTabType.Events),
        "month full" => manager.GetMonthLocalized(5, true, true),
        "month short" => manager.GetMonthLocalized(5, false, true),
        "progress" => manager.GetProgressTextLocalized(new AwardChallengeModel { CurrentValue = 12, RequiredValue = 31 }),
        "date" => manager.GetNewDateLocalized(9, 5, 2024),
        "completed" => manager.GetDcCompleted(),
        "retry offline" => manager.GetLocalizedRetryTitle(true) + "|" + manager.GetLocalizedRetryDescription(true),
        "retry bad" => manager.GetLocalizedRetryTitle(false) + "|" + manager.GetLocalizedRetryDescription(false),
        "medal" => manager.GetAwardLocalized(new AwardEventModel { AwardId = 990001 }),
        "cup title" => manager.GetAwardLocalized(new AwardChallengeModel { AwardId = 202405 }),
        "untitled" => manager.GetAwardLocalized(new AwardEventModel { AwardId = 5 }),
        _ => manager.GetAwardLocalized(new AwardEventModel { AwardId = 77 }),
    };
}

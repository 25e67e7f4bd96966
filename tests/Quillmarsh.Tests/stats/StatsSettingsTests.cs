/*
 * Checks the lookups of StatsSettings: default difficulty, filter colours, beat table, tabs and
 * built-in defaults. Tests share the setup of _settings and change its fields directly; xUnit
 * builds a new instance of the class for each test case, so changes don't carry over.
 */
using Hostbridge;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsSettingsTests
{
    private static readonly Color AllColor = new(0.1f, 0.2f, 0.3f, 1f);
    private static readonly Color EasyColor = new(0f, 1f, 0f, 1f);
    private static readonly Color Replacement = new(1f, 0f, 0f, 1f);

    private readonly StatsSettings _settings = new()
    {
        _defaultDifficulty = 9,
        _availableDifficulties =
        [
            new StatsParameterDifficultFilter { Key = -1, Color = AllColor, BeatKey = "all" },
            new StatsParameterDifficultFilter { Key = 0, Color = EasyColor, BeatKey = "easy" },
        ],
    };

    [Fact]
    public void A_default_difficulty_no_filter_has_gives_the_first_filter()
    {
        // The default 9 matches neither key, so the first filter, -1, is returned; 0 then matches
        // the second.
        Assert.Equal(-1, _settings.GetDefaultDifficulty()!.Key);
        _settings._defaultDifficulty = 0;
        Assert.Equal(0, _settings.GetDefaultDifficulty()!.Key);
        Assert.Null(new StatsSettings().GetDefaultDifficulty());
    }

    [Fact]
    public void Difficulty_colours_put_the_replacement_in_place_of_the_all_filter_and_leave_it_out_without_it()
    {
        Assert.Equal([AllColor, EasyColor], _settings.GetDifficultColors(true));
        // The all filter is the one with key -1. Its colour gives way to the replacement only when
        // that filter is included; with false the replacement goes unused.
        Assert.Equal([Replacement, EasyColor], _settings.GetDifficultColors(true, Replacement));
        Assert.Equal([EasyColor], _settings.GetDifficultColors(false, Replacement));
        Assert.Equal(["easy"], _settings.GetDifficulties(false).Select(d => d.BeatKey));
        // Two filters remain after the clearing, so a caller may change the returned list without
        // harming the settings.
        _settings.GetDifficulties(true).Clear();
        Assert.Equal(2, _settings.GetDifficulties(true).Count);
    }

    [Fact]
    public void Beat_lines_of_windows_line_ends_have_no_empty_lines_and_no_table_gives_none()
    {
        Assert.Null(_settings.GetBeatLines());
        // Splitting plainly at line feeds would leave carriage returns on the lines and empty
        // entries for the blank line and the final line end.
        _settings._userBeatAsset = new TextResource("beat", "time,easy\r\n10,90\r\n\r\n20,80\r\n");

        Assert.Equal(["time,easy", "10,90", "20,80"], _settings.GetBeatLines()!);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_tab_is_found_only_inside_the_list(int index, bool found)
    {
        Assert.Null(_settings.GetConfiguration(0));
        // With one tab only index 0 is valid; 1 is already past the end.
        _settings._tabs = [new StatsOverallTabConfigurationAll()];

        Assert.Equal(found, _settings.GetConfiguration(index) is not null);
    }

    [Fact]
    public void A_new_asset_lists_the_trend_kinds_and_drawing_orders_of_its_defaults()
    {
        var settings = new StatsSettings();

        Assert.Equal((14, 14, 13), (settings.GetClassicTrends().Length, settings.GetEventsTrends().Length, settings.GetDcTrends().Length));
        Assert.Equal(StatsTrend.day_streak, settings.GetDcTrends()[3]);
        Assert.Equal((0, 4, 5, 5), (settings.StatsUiSettings.OverallSortingOrder, settings.StatsUiSettings.DetailedSortingOrder, settings.StatsUiSettings.TutorialSortingOrder, settings.StatsUiSettings.WhatsNewSortingOrder));
        Assert.True(settings.IsDifficultiesAvailable && settings.IsLiveOpsAvailable && settings.IsTournamentsAvailable);
        Assert.Empty(settings.StreakSources);
    }
}

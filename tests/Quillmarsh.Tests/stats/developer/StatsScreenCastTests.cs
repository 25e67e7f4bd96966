/*
 * Exercises the automatic screenshot run: for each condition, here a language, the caster walks
 * the elements of its instructions, shows one, photographs it and hides it again. Small helper
 * classes write to a shared log, so the order of the calls can be compared as a list. The cast
 * runs over frames, so tests step the headless game until Finished has logged, or for a fixed
 * number of frames when it must not be called. The path provider, the statistics instructions and
 * the real screenshot maker are checked separately.
 */
using Hostbridge;
using Microsoft.Extensions.Time.Testing;
using Talvonar.Core;
using Talvonar.Stats.ScreenCast;
using Xunit;

namespace Quillmarsh.Tests.Stats.Developer;

// The screen caster on a headless engine, with a screenshot maker that only notes the paths.
public sealed class StatsScreenCastTests
{
    [Fact]
    public void Every_condition_runs_every_instruction_photographing_each_element_not_skipped_then_the_cast_finishes()
    {
        using var game = new HeadlessGame();
        var log = new List<string>();
        var shots = new NotingMaker(log);
        // The callback is what applies a language; here it just logs the code, so that its place
        // before the instruction's start can be checked.
        var conditions = new LocalizationConditions(["fr", "de"], code => log.Add("apply " + code));
        var caster = new ScreenCaster(conditions, shots, new FixedPaths(true));
        var instruction = new IterationDescription
        {
            Enumerable = new[] { "menu", "skip", "win" },
            Name = "_x",
            OnStart = () => Note(log, "start"),
            ActivateObject = e => Note(log, "show " + e),
            DisableObject = e => Note(log, "hide " + e),
            SkipCondition = e => (string)e == "skip",
            OnFinish = () => Note(log, "finish"),
        };
        caster.Finished = () => log.Add("finished");

        caster.StartMenuIteration(new Instructions(instruction));
        game.StepUntil(() => log.Contains("finished"), "the cast to finish");

        // The screenshot has to fall between show and hide, or it would miss its element. The
        // skipped element leaves no trace, not even a hide. A name reads condition, element, then
        // the instruction's Name, as in fr_menu_x.
        string[] round(string code) => ["apply " + code, "start", "show menu", $"shot {code}_menu_x", "hide menu", "show win", $"shot {code}_win_x", "hide win", "finish"];
        Assert.Equal([.. round("fr"), .. round("de"), "finished"], log);
    }

    [Fact]
    public void The_statistics_instructions_take_the_games_windows_and_have_nothing_to_photograph()
    {
        using var scene = new Quillmarsh.Tests.Stats.Windows.StatsWindowScene();
        var provider = new StatsInstructionProvider(scene.Manager);

        Assert.Same(scene.Windows, provider.UiManager);
        Assert.Same(scene.Manager, provider.StatsManager);
        Assert.Empty(provider.GetInstructions());
    }

    [Fact]
    public void A_failing_step_ends_the_cast_without_finishing_it()
    {
        using var game = new HeadlessGame();
        bool finished = false;
        var caster = new ScreenCaster(new LocalizationConditions(["en"], _ => { }), new NotingMaker([]), new FixedPaths(true)) { Finished = () => finished = true };
        var instruction = new IterationDescription { Enumerable = new[] { "menu" }, ActivateObject = _ => throw new InvalidOperationException("no such screen") };

        caster.StartMenuIteration(new Instructions(instruction));
        // There is no end signal to wait for, so ten frames give the cast time to reach the throw,
        // and to finish if it wrongly carried on.
        game.Step(10);

        Assert.False(finished);
    }

    [Theory]
    [InlineData(true, "fr_menu")]
    [InlineData(false, "menu_fr")]
    public void Paths_join_the_folder_with_the_condition_and_the_screen_in_the_chosen_order(bool conditionBased, string name)
    {
        using var game = new HeadlessGame();
        var clock = new FakeTimeProvider(new DateTimeOffset(2024, 1, 31, 9, 5, 0, TimeSpan.Zero));
        // The folder name is built from the date and minute of this clock; with UTC as the local
        // zone, 09:05 becomes 09-05 on any machine.
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        TlTime.Provider = clock;
        try
        {
            var paths = new CommonScreenPathProvider(conditionBased);

            Assert.Equal("Screens_2024-01-31 09-05", paths.PrePath);
            // The test has not made this folder, so the provider must have created it.
            Assert.True(Directory.Exists(Path.Combine(DataPaths.Persistent, paths.PrePath)));
            Assert.Equal(Path.Combine("Screens_2024-01-31 09-05", name), paths.GetPath(new LocalizationCondition("fr", _ => { }), "menu"));
        }
        finally
        {
            // The provider is static state, so it is put back even when an assertion fails;
            // otherwise later tests would run on the stopped clock.
            TlTime.Provider = TimeProvider.System;
        }
    }

    [Fact]
    public void A_one_action_instruction_runs_the_action_before_its_screenshot_named_by_the_given_function()
    {
        using var game = new HeadlessGame();
        var log = new List<string>();
        // This form lists no elements: the action runs once and the function supplies the name an
        // element would have given. With the condition last, the parts join as menu, _tab and it.
        var instruction = new IterationDescription(() => log.Add("opened"), _ => "menu", null) { Name = "_tab" };
        var caster = new ScreenCaster(new LocalizationConditions(["it"], _ => { }), new NotingMaker(log), new FixedPaths(false)) { Finished = () => log.Add("finished") };

        caster.StartMenuIteration(new Instructions(instruction));
        game.StepUntil(() => log.Contains("finished"), "the cast to finish");

        Assert.Equal(["opened", "shot menu_tab_it", "finished"], log);
    }

    [Fact]
    public void The_screenshot_of_a_relative_name_is_a_picture_of_the_frame_in_the_data_folder()
    {
        using var game = new HeadlessGame();
        game.Step(2);
        Directory.CreateDirectory(Path.Combine(DataPaths.Persistent, "Screens_test"));

        // The name is passed without a root or an extension; the maker resolves it against the
        // persistent data folder and adds .png.
        new HostbridgeScreenshotMaker().Screenshot(Path.Combine("Screens_test", "fr_menu"));

        byte[] png = File.ReadAllBytes(Path.Combine(DataPaths.Persistent, "Screens_test", "fr_menu.png"));
        // These four bytes open the PNG signature, which tells a picture from an empty or foreign
        // file.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png.Take(4));
    }

    /// <summary>
    /// Returns null so that a logging call fits callbacks that have to return a value.
    /// </summary>
    private static object? Note(List<string> log, string what)
    {
        log.Add(what);
        return null;
    }

    private sealed class NotingMaker(List<string> log) : IScreenshotMaker
    {
        public void Screenshot(string fileName) => log.Add("shot " + fileName);
    }

    /// <summary>
    /// Sets just the order of the parts; the folder prefix keeps its default, which adds nothing to
    /// the names expected above.
    /// </summary>
    private sealed class FixedPaths : BaseScreenPathProvider
    {
        public FixedPaths(bool conditionBased) => IsConditionBased = conditionBased;
    }

    private sealed class Instructions(params IterationDescription[] instructions) : IInstructionProvider
    {
        public Action? OnStart { get; set; }

        public Action? OnFinish { get; set; }

        public IEnumerable<IterationDescription> GetInstructions() => instructions;
    }
}

/*
 * Drives a chip toggle group through presses and checks two things: which chips end up on, and
 * which index lists the group hands to its callback. Each test calls Open to build the chips and
 * collect reports, then Press to act as the player, and reads States or the last report. When the
 * group is opened with an "all" chip, that chip is index 0.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class TalvToggleGroupExtendedTests : IDisposable
{
    /// <summary>
    /// The factory wires the colour component's _toggle by hand to the Toggle on the same object.
    /// </summary>
    private static readonly ViewTemplate Chip = new("TestChip", () =>
    {
        var root = new SceneObject("Chip", typeof(RectTransform), typeof(Toggle), typeof(TalvToggleColor));
        root.Get<TalvToggleColor>()!._toggle = root.Get<Toggle>();
        return root;
    });

    private readonly HeadlessGame _game = new();
    private readonly TalvToggleGroupExtended _group;
    private readonly List<List<int>> _reports = new();

    public TalvToggleGroupExtendedTests()
    {
        _group = new SceneObject("Group", typeof(RectTransform), typeof(TalvToggleGroupExtended)).Get<TalvToggleGroupExtended>()!;
        _group._template = Chip;
        _group._toggleParent = (RectTransform)_group.transform;
    }

    public void Dispose() => _game.Dispose();

    private void Open(bool withAll, bool multiselect, params bool[] on) =>
        _group.Setup(on.Select((o, i) => ("chip " + i, o)).ToList(), withAll, selected => _reports.Add(selected), multiselect);

    /// <summary>
    /// Sets the toggle first and then tells the group, so OnClick sees the new state already in
    /// place.
    /// </summary>
    private void Press(int index, bool isOn)
    {
        _group.Toggles[index].SetOn(isOn);
        _group.OnClick(index, isOn);
    }

    private List<bool> States => _group.Toggles.Select(t => t.IsOn).ToList();

    [Fact]
    public void With_all_turning_off_the_last_chosen_chip_turns_all_back_on()
    {
        Open(true, true, false, true, false);

        Press(1, false);

        Assert.Equal([true, false, false], States);
        Assert.Equal([0], _reports[^1]);
    }

    /// <summary>
    /// From all on, pressing 2 reports [2], adding 1 reports [1, 2] in index order rather than
    /// press order, and pressing 0 collapses the choice to [0].
    /// </summary>
    [Fact]
    public void With_all_a_chosen_chip_turns_all_off_and_all_turns_every_other_off()
    {
        Open(true, true, true, false, false);

        Press(2, true);
        Assert.Equal([false, false, true], States);
        Assert.Equal([2], _reports[^1]);

        Press(1, true);
        Assert.Equal([1, 2], _reports[^1]);

        Press(0, true);
        Assert.Equal([true, false, false], States);
        Assert.Equal([0], _reports[^1]);

        // All cannot be turned off by itself.
        Press(0, false);
        Assert.Equal([true, false, false], States);
    }

    [Fact]
    public void Without_all_the_last_chip_on_stays_on()
    {
        Open(false, true, true, false);

        Press(0, false);

        Assert.Equal([true, false], States);
        Assert.Equal([0], _reports[^1]);
    }

    [Fact]
    public void With_single_choice_only_a_chip_turning_on_is_reported()
    {
        // Switching chip 0 off leaves the reports empty; only switching chip 1 on adds [1].
        Open(false, false, true, false);

        Press(0, false);
        Assert.Empty(_reports);
        Press(1, true);
        Assert.Equal([[1]], _reports);
    }
}

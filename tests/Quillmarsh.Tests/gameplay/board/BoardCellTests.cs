/*
 * Checks the letter colour and scale of a board cell as selection, hint, found and win states
 * overlap. A found cell stays white through selection and hints, and a selected one hides a hint's
 * colour until the selection ends. The animations move with the headless game's frames, so the
 * tests step it a set number of times and then read the text.
 */
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class BoardCellTests : IDisposable
{
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Field initialisers run in written order, so the headless game exists before the cell is
    /// created on it.
    /// </summary>
    private readonly BoardCell _cell = new ViewTemplate("cell", BoardScene.MakeCell).Instantiate().Get<BoardCell>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_selected_letter_pulses_turns_white_and_returns_to_its_colour()
    {
        _cell.StartSelectAnimation();
        // Nine frames are about 0.15 seconds, with the letter still enlarged; twelve more bring it
        // to 0.35, when the pulse is over.
        _game.Step(9, 0.0167f);
        Assert.True(_cell.RootTextTransform.localScale.x > 1.2f);
        _game.Step(12, 0.0167f);
        Assert.Equal(1f, _cell.RootTextTransform.localScale.x, 3);
        Assert.Equal(White, _cell.TextMesh.color);
        _cell.StopSelectAnimation();
        Assert.Equal(_cell.startColor, _cell.TextMesh.color);
    }

    [Fact]
    public void A_hint_on_a_selected_letter_shows_when_the_selection_ends()
    {
        _cell.StartSelectAnimation();
        _cell.StartHintAnimation();
        _game.Step(60);
        Assert.Equal(White, _cell.TextMesh.color);
        _cell.StopSelectAnimation();
        Assert.Equal(_cell.cellHintColor, _cell.TextMesh.color);
        Assert.Equal(1f, _cell.TextTransform.localScale.x, 3);
    }

    [Fact]
    public void A_hinted_letter_changes_colour_after_its_delay()
    {
        _cell.StartHintAnimation();
        _game.Step(12);
        Assert.Equal(_cell.startColor, _cell.TextMesh.color);
        _game.Step(30);
        Assert.Equal(_cell.cellHintColor, _cell.TextMesh.color);
    }

    [Fact]
    public void A_found_letter_stays_white_when_selected_hinted_or_blinked()
    {
        _cell.MarkFound();
        _cell.StartSelectAnimation();
        _cell.StartHintAnimation();
        _cell.StopSelectAnimation();
        _game.Step(60);
        Assert.Equal(White, _cell.TextMesh.color);
        _cell.StartWinAnimationSimpleWord();
        _game.Step(9, 0.0167f);
        Assert.True(_cell.TextMesh.color.a < 0.2f);
        _game.Step(30);
        Assert.Equal(White, _cell.TextMesh.color);
    }
}

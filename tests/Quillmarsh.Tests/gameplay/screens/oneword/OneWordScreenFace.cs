/*
 * Wraps a window and picks its keys and flow by controller type, so that tests can handle both
 * one-word screens alike.
 */
using Talvonar.Ui;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

/// <summary>What the daily-challenge and today's-goals screens both show of their play.</summary>
public sealed class OneWordScreenFace(IWindowController window)
{
    public IWindowController Window { get; } = window;

    public string ScreenId => Window.ScreenId;

    /// <summary>
    /// The type is checked on reading, not on construction: wrapping another window succeeds, and
    /// Keys or Flow then throws.
    /// </summary>
    public OneWordModeKeys Keys => Window switch
    {
        DCGameScreenController daily => daily.Keys,
        TodaysGoalsGameScreenController secret => secret.Keys,
        _ => throw new InvalidOperationException(Window.GetType().Name + " is no one-word screen."),
    };

    public OneWordScreenFlow? Flow => Window switch
    {
        DCGameScreenController daily => daily.Flow,
        TodaysGoalsGameScreenController secret => secret.Flow,
        _ => throw new InvalidOperationException(Window.GetType().Name + " is no one-word screen."),
    };
}

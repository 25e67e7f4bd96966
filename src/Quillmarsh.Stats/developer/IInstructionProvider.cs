/*
 * Supplies the instructions a screen cast runs, asked for afresh under each condition.
 */
namespace Talvonar.Stats.ScreenCast;

internal interface IInstructionProvider
{
    Action? OnStart { get; set; }

    IEnumerable<IterationDescription> GetInstructions();

    Action? OnFinish { get; set; }
}

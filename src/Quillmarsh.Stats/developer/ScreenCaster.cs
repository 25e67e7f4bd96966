/*
 * Runs a screen cast as one coroutine: StartMenuIteration hands Cycle to the routine host, and
 * Cycle yields a nested Run for each instruction under each condition. The condition in force
 * travels from Cycle to Run through a field, where it becomes part of the screenshot path.
 * Finished fires after the last condition, also when there were no conditions at all.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Utils;

namespace Talvonar.Stats.ScreenCast;

/// <summary>
/// Applies each condition in turn and runs every instruction under it, photographing each element after it is
/// brought on screen; the cycle runs on the persistent routine host. A failing step ends the cycle unfinished.
/// </summary>
internal sealed class ScreenCaster : IScreenCaster
{
    private readonly IScreenCastConditionProvider _conditionProvider;
    private readonly IScreenshotMaker _screenshotMaker;
    private readonly IScreenPathProvider _screenPathProvider;
    /// <summary>
    /// Set by Cycle before it yields a Run, which is what lets Run use it without a null check.
    /// </summary>
    private IScreenCastCondition? _currentCondition;

    public ScreenCaster(IScreenCastConditionProvider conditionProvider, IScreenshotMaker screenshotMaker, IScreenPathProvider screenPathProvider)
    {
        _conditionProvider = conditionProvider;
        _screenshotMaker = screenshotMaker;
        _screenPathProvider = screenPathProvider;
    }

    public Action? Finished { get; set; }

    public void StartMenuIteration(IInstructionProvider provider) => CoroutineManager.StartCor(Cycle(provider));

    private IEnumerator Cycle(IInstructionProvider provider)
    {
        foreach (IScreenCastCondition condition in _conditionProvider.GetConditions())
        {
            _currentCondition = condition;
            condition.Apply();
            // Asked for again under each condition, after Apply, so a provider can build
            // instructions that suit it.
            foreach (IterationDescription instruction in provider.GetInstructions())
            {
                yield return Run(instruction);
            }
        }

        Finished?.Invoke();
    }

    private IEnumerator Run(IterationDescription instruction)
    {
        if (instruction.OnStart is not null)
        {
            yield return instruction.OnStart();
        }

        foreach (object element in instruction.Enumerable ?? Array.Empty<object>())
        {
            // A skipped element is neither activated nor photographed nor disabled.
            if (instruction.SkipCondition?.Invoke(element) == true)
            {
                continue;
            }

            if (instruction.ActivateObject is not null)
            {
                // The host gets whatever the callback returns, such as the delay of a one-action
                // instruction.
                yield return instruction.ActivateObject(element);
            }

            _screenshotMaker.Screenshot(_screenPathProvider.GetPath(_currentCondition!, instruction.GetName(element)));
            // Lets the frame end before DisableObject takes the element away.
            yield return Wait.EndOfFrame;
            if (instruction.DisableObject is not null)
            {
                yield return instruction.DisableObject(element);
            }
        }

        if (instruction.OnFinish is not null)
        {
            yield return instruction.OnFinish();
        }
    }
}

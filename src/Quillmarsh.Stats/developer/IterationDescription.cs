using System.Collections;
using Hostbridge;

namespace Talvonar.Stats.ScreenCast;

/// <summary>
/// One instruction of a screen cast: the elements to photograph, how to bring each on screen and take it
/// away, what to do before and after, and how each screenshot is named.
/// </summary>
internal sealed class IterationDescription
{
    public IEnumerable? Enumerable;
    public string Name = "";
    public Func<object, object?>? ActivateObject;
    public Func<object, object?>? DisableObject;
    public Func<object?>? OnStart;
    public Func<object?>? OnFinish;
    public Func<object, string> GetScreenName = element => element.ToString() ?? "";
    public Func<object, bool>? SkipCondition;

    public IterationDescription()
    {
    }

    /// <summary>One screenshot after running <paramref name="action"/> and waiting <paramref name="delay"/>.</summary>
    public IterationDescription(Action action, Func<object, string> getName, object? delay)
    {
        Enumerable = new List<Action> { action };
        GetScreenName = getName;
        ActivateObject = element =>
        {
            (element as Action)?.Invoke();
            return delay;
        };
    }

    public string GetName(object element) => GetScreenName(element) + Name;
}

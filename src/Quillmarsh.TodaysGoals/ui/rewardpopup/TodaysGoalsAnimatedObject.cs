using Hostbridge;

namespace TodaysGoals.Ui;

/// <summary>A part of a reward page with a placed copy that gives where its start animation ends.</summary>
internal sealed class TodaysGoalsAnimatedObject : SceneBehaviour
{
    public Transform? Target;
}

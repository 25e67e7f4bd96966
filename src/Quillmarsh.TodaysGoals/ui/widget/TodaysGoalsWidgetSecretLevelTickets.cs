using Hostbridge;
using Hostbridge.Glyphmesh;

namespace TodaysGoals.Ui;

/// <summary>The ticket badge on the play button.</summary>
public sealed class TodaysGoalsWidgetSecretLevelTickets : SceneBehaviour
{
    public GlyphmeshText? _count;
}

/*
 * Carries one notification's id, texts and time to show it.
 */
namespace TodaysGoals.Model;

public sealed class TodaysGoalsNotification
{
    public uint Id;
    public string Title = "";
    public string Body = "";
    public DateTime TimeToShow;
}

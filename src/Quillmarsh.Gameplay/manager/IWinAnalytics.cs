namespace Quillmarsh;

// The won-level milestones: "solved{0}" once when the count is listed, then "every{0}game" per step.
public interface IWinAnalytics
{
    void SendWinMilestones(int winCount);
}

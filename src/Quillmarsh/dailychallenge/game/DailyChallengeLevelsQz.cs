using DailyChallenge;
using Quillmarsh;

namespace Project;

/// <summary>What the game manager tells the daily challenge, answered by the module's data core.</summary>
internal sealed class DailyChallengeLevelsQz : IDailyChallengeLevels
{
    private readonly DailyChallengeWrapper _wrapper;

    public DailyChallengeLevelsQz(DailyChallengeWrapper wrapper)
    {
        _wrapper = wrapper;
    }

    public DateTime CurrentDate => _wrapper.AppStateSender.CurrentDate;

    public void OnLevelCompleted(DateTime date, float progress) => _wrapper.AppStateSender.OnLevelCompleted(date, progress);

    public int GetAvailableDays() => _wrapper.Controller.GetAvailableDays();
}

/*
 * Plain serializable record of two unsigned numbers, both zero until assigned.
 */
namespace TodaysGoals.Model;

[Serializable]
public sealed class TodaysGoalsAnalyticsModel
{
    public uint BannerShowSendingDate;

    public uint BannerTaskGetTime;
}

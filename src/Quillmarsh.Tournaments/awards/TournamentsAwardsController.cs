/*
 * Passes a finished tournament's achievements to the awards module and the host, and caches trophy
 * pictures while a tournament runs. The event controller drives both: TryLoadTrophyAssets after a
 * running update, ApplyAchievements once at the end. The awards module is optional, and without it
 * the host is still told.
 */
using System.Globalization;
using Hostbridge;
using Talvonar.Awards.DataTypes;

namespace Talvonar.Tournaments;

/// <summary>Claims the awards won in a tournament in the awards module, tells the host of each, and caches award pictures.</summary>
internal sealed class TournamentsAwardsController : TournamentsSubControllerBase
{
    private Action<AwardEvent>? _onRewardApplied;

    public TournamentsAwardsController(TournamentsController controller, TournamentsInitializationData data)
        : base(controller, data)
    {
    }

    private ITournamentsAwards? Awards => Data.Awards;

    public void Initialize(Action<AwardEvent>? onRewardApplied) => _onRewardApplied = onRewardApplied;

    /// <summary>Achievements without a numeric award id or without a medal are skipped.</summary>
    public void ApplyAchievements(IReadOnlyList<AchievementInfo>? achievements)
    {
        if (achievements is null)
        {
            return;
        }

        foreach (AchievementInfo achievement in achievements)
        {
            // NumberStyles.None accepts digits only: "42" passes, while "+42", " 42", "-1" and
            // anything above 4294967295 are skipped.
            if (string.IsNullOrEmpty(achievement.award_id) || achievement.medal == TrophyType.None
                || !uint.TryParse(achievement.award_id, NumberStyles.None, CultureInfo.InvariantCulture, out uint awardId))
            {
                continue;
            }

            Awards?.ClaimAward(TournamentsHelper.GetClaimAwardModel(achievement, awardId));
            _onRewardApplied?.Invoke(TournamentsHelper.CreateAward(achievement, awardId));
        }
    }

    public void TryLoadTrophyAssets(TournamentResponse? response)
    {
        // Pictures are cached only for a visible tournament in which the player already has a
        // local score above zero; others would not need them yet.
        if (response?.info?.trophies is not { Count: > 0 } trophies || Controller.EventController?.CurrentTournament is not { Silent: false } current
            || current.LocalTotalScore <= 0)
        {
            return;
        }

        foreach (TournamentTrophyResponse? trophy in trophies)
        {
            // A null trophy counts as having no award, and an id of "0" parses but is left out.
            if (!string.IsNullOrEmpty(trophy?.award) && uint.TryParse(trophy.award, NumberStyles.None, CultureInfo.InvariantCulture, out uint awardId) && awardId != 0)
            {
                Awards?.CacheThumbnail(awardId);
            }
        }
    }

    /// <summary>
    /// Without the awards module onLoaded is not called, and a failed load is not reported.
    /// </summary>
    public void LoadMedalSprite(uint medalId, Action<Sprite>? onLoaded) => Awards?.ProvideThumbnail(medalId, onLoaded, null);

    public void UnloadMedalSprite(Sprite? picture) => Awards?.ReleaseSprite(picture);
}

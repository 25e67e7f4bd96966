using Hostbridge;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>Pictures of days' levels for picture mode; a game may give one (this one does not).</summary>
public interface IDailyChallengeLevelPreviewProvider
{
    void GetCalendarDayLevelPreview(DateTime date, Action<Sprite?> onComplete);

    void GetWinScreenLevelPreview(DateTime date, Action<Sprite?> onComplete);

    void UnloadSprite(DateTime date, Image image);
}

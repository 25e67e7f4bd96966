using Hostbridge;

namespace TodaysGoals;

/// <summary>
/// The host of the today's-goals banner inside a game screen. Until the today's-goals module is built it
/// holds no banner, so it stays hidden.
/// </summary>
public sealed class TodaysGoalsGameBannerContainer : SceneBehaviour
{
    public bool IsSubscribed { get; private set; }

    public void Initialize() => sceneObject.SetActive(false);

    public void Subscribe() => IsSubscribed = true;

    public void Unsubscribe() => IsSubscribed = false;
}

using Hostbridge.UI;
using Talvonar.Tournaments;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The game's identity and won levels for the tournaments module: the token is the app's user id, read
/// once per run; the game gives no name and no score group. Each won level is worth 3 points; play opens
/// the next level of the main line.
/// </summary>
public sealed class QzTournamentsAppStateSender : ITournamentsAppStateSender, ILevelWinListener
{
    public const int LevelPoints = 3;

    private AuthUserInfo? _authUserInfo;

    // The game never authenticates on its own; the event is part of the module's contract.
    public event Action? OnAuthenticated
    {
        add { }
        remove { }
    }

    public event Action<int>? OnLevelCompleted;

    public AuthUserInfo AuthUserInfo =>
        _authUserInfo ??= new AuthUserInfo { token = ProjectServices.Require<ITalvAppControllerImpl>().Tluid, name = "" };

    public int ScoreGroup => -1;

    public void LevelCompleted() => OnLevelCompleted?.Invoke(LevelPoints);

    /// <summary>Plays the player's next level of the main line.</summary>
    public void PlayLevelRequested(RectTransform? rect)
    {
        ProjectServices.Require<LevelManager>().StarLevel(GameModeType.Line);
        SceneLoadHelper.Instance.LoadScene(Scenes.Game);
    }
}

namespace Quillmarsh;

/// <summary>
/// What the win screen asks of the game around it: texts, sounds, the rate prompt and the way on to the next
/// level or the menu. The scene context binds it over the localisation, sound front, rate prompt, level manager
/// and scene loader; <see cref="DefaultWinScreenHost"/> stands in where nothing is bound.
/// </summary>
public interface IWinScreenHost
{
    string Localize(string key);

    void PlaySound(string soundId);

    /// <summary>The rate prompt is due (its logic controller's answer).</summary>
    bool NeedShowRateUs();

    /// <summary>Shows the rate dialog with its placement: core 0, dc 1, liveops 2, todaysgoals 3.</summary>
    void ShowRateDialog(int placement);

    /// <summary>Marks the win screen as the next game's start source and makes the next level of the mode current.</summary>
    void StartNextLevel(GameModeType gameModeType);

    void LoadScene(int sceneIndex);
}

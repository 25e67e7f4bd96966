namespace Quillmarsh;

/// <summary>
/// What a one-word screen tells and asks the game around it: the event hub, the game manager's level records,
/// the daily-challenge sender, the rewarded second chance, sounds and the scene loader. The screen controllers
/// bind it over those services.
/// </summary>
internal interface IOneWordGame
{
    void RaiseWordFound(string word);

    void RaiseLettersFound(int count);

    void RaiseUseHint();

    void RaiseUseAddTime();

    void LevelStarted(GameModeType mode, int levelId);

    void LevelFailed(GameModeType mode, int levelId, int seconds);

    /// <summary>Records the won level (the game manager's finish with the time).</summary>
    void FinishLevel(int levelId, GameModeType mode, int seconds);

    /// <summary>The daily-challenge sender's level start, with its current date and progress.</summary>
    void DailyChallengeLevelStarted();

    /// <summary>Offers the rewarded second chance under the key; the answer is whether it was granted.</summary>
    void OfferSecondChance(string rewardKey, Action<bool> granted);

    void PlaySound(string soundId);

    /// <summary>
    /// Readies a fresh try after a declined second chance: the level's words unfound again, the status bar back and
    /// the declined offer reported, before the level is started again.
    /// </summary>
    void PrepareRestart();

    /// <summary>Reloads the screen's own game scene for a fresh try.</summary>
    void Restart();
}

/*
 * Implements IOneWordGame by appending a short text to Calls as each report arrives, so a test can
 * check the order across different kinds of report in one comparison; found words and letters also
 * go on to the hub.
 */
using Game.EventSystem;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

/// <summary>Writes what a one-word screen reports to a list; hub events also go to a real hub when one is given.</summary>
public sealed class RecordingOneWordGame(QuillmarshEventSystem? hub = null) : IOneWordGame
{
    public List<string> Calls { get; } = [];

    public bool Grant { get; set; }

    public void RaiseWordFound(string word)
    {
        Calls.Add("word " + word);
        hub?.FindWord();
    }

    public void RaiseLettersFound(int count)
    {
        Calls.Add("letters " + count);
        hub?.FindLetters(count);
    }

    public void RaiseUseHint() => Calls.Add("use hint");

    public void RaiseUseAddTime() => Calls.Add("use add time");

    public void LevelStarted(GameModeType mode, int levelId) => Calls.Add($"started {mode} {levelId}");

    /// <summary>
    /// The seconds are left out of the entry, so tests of a loss do not check the play time; a
    /// finished level does record it.
    /// </summary>
    public void LevelFailed(GameModeType mode, int levelId, int seconds) => Calls.Add($"failed {mode} {levelId}");

    public void FinishLevel(int levelId, GameModeType mode, int seconds) => Calls.Add($"finished {mode} {levelId} {seconds}s");

    public void DailyChallengeLevelStarted() => Calls.Add("dc sender start");

    /// <summary>
    /// Answers with Grant before returning, so whatever the flow does with the answer is recorded
    /// directly after the offer.
    /// </summary>
    public void OfferSecondChance(string rewardKey, Action<bool> granted)
    {
        Calls.Add("offer " + rewardKey);
        granted(Grant);
    }

    public void PlaySound(string soundId) => Calls.Add("sound " + soundId);

    public void PrepareRestart() => Calls.Add("reset");

    public void Restart() => Calls.Add("restart");
}

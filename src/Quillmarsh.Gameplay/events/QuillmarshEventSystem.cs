using Quillmarsh;

namespace Game.EventSystem;

// What happens in a level, for the feature modules. Listeners run in subscription order on the main
// thread; subscribing swaps the listener list atomically, so it is safe from any thread.
public sealed class QuillmarshEventSystem
{
    public event Action? OnFindWord;

    public event Action<int>? OnFindLetters;

    public event Action? OnUseHint;

    public event Action? OnUseAddTime;

    public event LevelStartedDelegate? OnLevelStarted;

    public event LevelCompletedDelegate? OnLevelComplete;

    public event LevelFailedDelegate? OnLevelFailed;

    public void FindWord() => OnFindWord?.Invoke();

    public void FindLetters(int count) => OnFindLetters?.Invoke(count);

    public void UseHint() => OnUseHint?.Invoke();

    public void UseAddTime() => OnUseAddTime?.Invoke();

    public void LevelStarted(GameModeType gameModeType, int id) => OnLevelStarted?.Invoke(gameModeType, id);

    public void LevelComplete(GameModeType type, int id, int time1S) => OnLevelComplete?.Invoke(type, id, time1S);

    public void LevelFailed(GameModeType type, int id, int time1S) => OnLevelFailed?.Invoke(type, id, time1S);
}

namespace Quillmarsh;

/// <summary>
/// What the tutorial's flow drives on its screen: the panel, the finger, sounds, the board's win move and the
/// ways out. The tutorial screen's view and controller implement it over the board and the windows manager.
/// </summary>
internal interface ITutorialScreen
{
    /// <summary>The praise for a found word, with the found count; the word's fly ends in <paramref name="onFlown"/>.</summary>
    void FindWord(string word, string praise, int foundCount, Action onFlown);

    void SetHintText(string text);

    /// <summary>Guides the finger along a word; the words left choose its tilt.</summary>
    void StartHintAnimation(string word, int wordsLeft);

    void StopFingerAnimation();

    void PlaySound(string soundId);

    /// <summary>The board's win animation on the game screen; it ends in <paramref name="onDone"/>.</summary>
    void StartWinAnimation(Action onDone);

    /// <summary>The level is ending: the window no longer listens to the board, its buttons or the escape key, and a touch in progress ends.</summary>
    void EndInput();

    /// <summary>The board's move onto the win backdrop; it ends in <paramref name="onDone"/>.</summary>
    void ShowOnWinAnimation(Action onDone);

    void OpenWinScreen();

    void LoadMenu();
}

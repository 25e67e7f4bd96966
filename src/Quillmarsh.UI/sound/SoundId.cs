namespace Quillmarsh;

/// <summary>The game's sound ids; a sound is played by the value's name.</summary>
public enum SoundId
{
    success_word = 0,
    hint = 1,
    button_press = 2,
    win_game = 3,
    lose_game = 4,
    low_time = 5,
    select_symbol = 6,
    fly_symbol = 7,
    show_win_screen = 8,
    incorrect_word = 9,
}

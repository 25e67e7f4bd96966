/*
 * Goal ids, passed to the module as member names, so renaming one changes its id.
 */
namespace TodaysGoals.Game;

internal enum TodaysGoalsEvents
{
    tg_any_lvls = 0,
    tg_regular_lvls = 1,
    tg_find_words = 2,
    tg_find_letters = 3,
    tg_dc_lvls = 4,
    tg_use_hints = 5,
    tg_lvls_nohints = 6,
    tg_no_add_time = 7,
    tg_use_add_time = 8,
}

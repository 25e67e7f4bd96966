/*
 * Lists the module's analytics events; the explicit numbers keep each member's value the same when
 * lines are reordered or new ones inserted.
 */
namespace TodaysGoals.Analytics;

internal enum Events
{
    tdg_banner_show = 0,
    tdg_task_get = 1,
    tdg_task_done = 2,
    tdg_task_done_all = 3,
    tdg_secret_level_start = 4,
    tdg_secret_level_finish = 5,
    tdg_segment_get = 6,
    tdg_request_finish = 7,
    tdg_download_pack_finish = 8,
    tdg_sync = 9,
    tdg_reward_get = 10,
    tdg_screen = 11,
    tdg_screen_action = 12,
    tdg_banner_action = 13,
    tdg_progress_show = 14,
    game_handled_exception = 15,
}

/*
 * Callback signature for a level package, possibly null, and a sequence number.
 */
using TodaysGoals.Backend;

namespace TodaysGoals;

internal delegate void TodayGoalsLevelPackDownloaded(TodaysGoalsBackendContent? content, int actualSequence);

using TodaysGoals.Backend;

namespace TodaysGoals;

public delegate void TodayGoalsLevelPackDownloaded(TodaysGoalsBackendContent? content, int actualSequence);

/*
 * Serialisable record of the player's place in the secret levels, with the state of the current
 * one.
 */
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace TodaysGoals.Model;

/// <summary>The stored position in the secret-level packages.</summary>
[Serializable]
[ObjectGraphName(SyncLibrary.Game)]
public sealed class TodaysGoalsLevelsProviderData
{
    public int ActualSequence = 1;
    /// <summary>
    /// No list has index -1, so a fresh record points at no level.
    /// </summary>
    public int ActualLevelIndex = -1;
    public float ActualProgress;
    public bool IsLevelCompleted;
    public bool IsLevelStarted;
    public long LevelSetupDate;
    public int SavedMaxSequence;
    public bool WasLooped;
}

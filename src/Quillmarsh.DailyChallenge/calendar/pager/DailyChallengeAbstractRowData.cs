namespace DailyChallenge;

/// <summary>The data of a row cell: one object per element. The calendar defines no kind of row yet.</summary>
internal abstract class DailyChallengeAbstractRowData : ICellData
{
    public object[]? Data;

    public abstract float GetCellSize();

    public abstract int GetPrefabId();
}

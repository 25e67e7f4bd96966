namespace DailyChallenge;

/// <summary>An item of the month pager: its length along the pager and the id of the cell template that shows it.</summary>
internal interface ICellData
{
    float GetCellSize();

    int GetPrefabId();
}

namespace Talvonar.RateUs;

/// <summary>The rate prompt's rules: the game's settings, or the effective values of one evaluation.</summary>
public sealed class RateUsConfig
{
    public bool IsEnabled { get; set; } = true;

    /// <summary>Ascending success counts of the first showings.</summary>
    public List<int> Impressions { get; set; } = new();

    /// <summary>Won levels between showings once the list is used up.</summary>
    public int Interval { get; set; }

    public int PrevLevelCounted { get; set; }

    /// <summary>Failures allowed on the level just won; negative switches the test off.</summary>
    public int ActualLevelError { get; set; }

    /// <summary>Failures allowed in total on the earlier counted levels; negative switches the test off.</summary>
    public int PrevLevelError { get; set; }

    public int DaysAfterRate { get; set; }

    public int DaysAfterCrash { get; set; }

    public int DaysAfterAnr { get; set; }

    public bool CustomUiForAndroid { get; set; } = true;

    public int CustomSortingOrder { get; set; } = 10;
}

namespace Talvonar.Awards.DataModels;

/// <summary>A stored award of the module file.</summary>
public abstract class AbstractAwardModel
{
    public abstract uint AwardId { get; set; }

    public abstract AwardType Type { get; set; }

    public abstract AwardState State { get; set; }

    /// <summary>Local wall-clock Unix seconds.</summary>
    public abstract ulong ReceivedTimestamp { get; set; }

    public abstract bool IsWatched { get; set; }

    /// <summary>Still to be posted to the user-profile server.</summary>
    public abstract bool IsSyncRequired { get; set; }
}

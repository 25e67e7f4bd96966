/*
 * Stores a cup in numbered fields for the serializer, while the properties required by
 * AbstractAwardModel read and write those same fields. Code that handles awards only through the
 * base class therefore changes exactly what is saved.
 */
using Talvonar.Serializer;

namespace Talvonar.Awards.DataModels;

/// <summary>A stored daily-challenge month cup with its progress.</summary>
[TalvSerializerClass(20)]
internal sealed class AwardChallengeModel : AbstractAwardModel
{
    /// <summary>
    /// The numbers 1 to 8 are each used once in this class; a new field needs a number of its own.
    /// </summary>
    [TalvSerializerField(1)]
    public uint AwardIdField;

    [TalvSerializerField(2)]
    public AwardType AwardTypeField;

    [TalvSerializerField(3)]
    public AwardState AwardStateField;

    [TalvSerializerField(4)]
    public ulong ReceivedTimestampField;

    [TalvSerializerField(5)]
    public bool IsWatchedField;

    [TalvSerializerField(6)]
    public bool IsSyncRequiredField;

    /// <summary>
    /// This and CurrentValue have no counterpart in the base class, so progress is reachable only
    /// through this type.
    /// </summary>
    [TalvSerializerField(7)]
    public int RequiredValue;

    [TalvSerializerField(8)]
    public int CurrentValue;

    public override uint AwardId
    {
        get => AwardIdField;
        set => AwardIdField = value;
    }

    public override AwardType Type
    {
        get => AwardTypeField;
        set => AwardTypeField = value;
    }

    public override AwardState State
    {
        get => AwardStateField;
        set => AwardStateField = value;
    }

    public override ulong ReceivedTimestamp
    {
        get => ReceivedTimestampField;
        set => ReceivedTimestampField = value;
    }

    public override bool IsWatched
    {
        get => IsWatchedField;
        set => IsWatchedField = value;
    }

    public override bool IsSyncRequired
    {
        get => IsSyncRequiredField;
        set => IsSyncRequiredField = value;
    }
}

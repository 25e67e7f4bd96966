/*
 * Gathers everything the module stores about the player in one serialized record, which
 * AwardsMigrator brings up to date at start.
 */
using Talvonar.Serializer;

namespace Talvonar.Awards.DataModels;

/// <summary>The module file "ModuleData": the player's awards and the module's migration flags.</summary>
[TalvSerializerContainer(10, 1, 1)]
internal sealed class AwardsDataModel
{
    /// <summary>
    /// Null or unparsable text counts as version 0.0 in AwardsMigrator, so such a record goes
    /// through the migration steps.
    /// </summary>
    [TalvSerializerField(1)]
    public string? VersionStr;

    /// <summary>
    /// 0 means not chosen yet; ActualizeFor160 then fills it from the settings.
    /// </summary>
    [TalvSerializerField(2)]
    public int OptionsField;

    [TalvSerializerField(3)]
    public bool IsChallengesMigrated;

    [TalvSerializerField(4)]
    public bool IsEventsMigrated;

    [TalvSerializerField(5)]
    public bool IsDataMigratedFromLegacy;

    [TalvSerializerField(6)]
    public bool IsDataMigratedToAwardsApi;

    [TalvSerializerField(7)]
    public int TotalUnwatched;

    [TalvSerializerField(8)]
    public List<AwardChallengeModel>? ChallengeModels;

    [TalvSerializerField(9)]
    public List<AwardEventModel>? EventModels;

    /// <summary>
    /// A typed view of OptionsField with no storage of its own.
    /// </summary>
    public ActiveOptions Options
    {
        get => (ActiveOptions)OptionsField;
        set => OptionsField = (int)value;
    }
}

/*
 * Loads, migrates and saves the awards module's local state. Initialize must run first: it reads
 * the module file into Data or, when there is no usable file, builds a fresh record from the
 * legacy one. Legacy awards are copied later by MigrateAwardsToNewModelsFor200, which changes both
 * records in memory only, so Save and SaveLegacy have to follow it. The catalogue file is handled
 * apart from Data, and its etag is dropped when the file is missing or unreadable. Likewise the
 * user-awards timestamp is dropped when the module file is lost.
 */
using Talvonar.Analytics;
using Talvonar.Awards.AwardsSystem.Requests;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataModels;
using Talvonar.Awards.DataTypes;
using Talvonar.Awards.Extensions;
using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Utils;
using static Talvonar.Awards.Analytics;

namespace Talvonar.Awards;

/// <summary>
/// Everything the awards module stores: the module file, the catalogue file, two keys and the legacy
/// record. Files are replaced by a rename, so the old file stays until the new one is whole.
/// </summary>
internal sealed class AwardsDataManager(IDataProvider dataProvider, IJsonProvider jsonProvider)
{
    public const string BadFileSuffix = ".bad";

    private readonly IJsonProvider _jsonProvider = jsonProvider;
    /// <summary>
    /// Null until LegacyData is first read or Clear runs; SaveLegacy relies on this to tell whether
    /// there is anything to write.
    /// </summary>
    private AwardsManagerData? _legacyData;

    /// <summary>
    /// The live record that Save writes. Initialize replaces the whole object, so a reference taken
    /// before it goes stale.
    /// </summary>
    public AwardsDataModel Data { get; set; } = new();

    public string CachePath => Path.Combine(ApplicationUtils.OpsResources, Constants.PackageId);

    /// <summary>
    /// Read on first use and then kept, so changes made to the returned object, such as the
    /// migration flags, last in memory until SaveLegacy stores them.
    /// </summary>
    public AwardsManagerData LegacyData => _legacyData ??= StoredDataGuard.Read("[Awards] The legacy record",
        () => dataProvider.GetValue(Constants.DataKey, new AwardsManagerData()) ?? new AwardsManagerData(),
        e =>
        {
            // A failed read is reported and answered with an empty record, which lets migration go
            // on with nothing to copy.
            SendGameHandledException(Constants.DataKey, GameHandledException.read_exception, null, e.Message);
            return new AwardsManagerData();
        });

    public string GetPath(string key) => Path.Combine(CachePath, key);

    public void Initialize() => StoredDataGuard.Run("[Awards] The module's stored data", Load, e =>
    {
        SendGameHandledException(Constants.ModuleSaveFileName, GameHandledException.read_exception, null, e.Message);
        // Both lists are set here because Load may have failed before it filled them in. This
        // record is not saved at this point.
        Data = new AwardsDataModel { ChallengeModels = [], EventModels = [] };
    });

    private void Load()
    {
        // Null covers a missing file as well as an unreadable one, which has by then been moved
        // aside.
        AwardsDataModel? stored = GetModuleSaveFile();
        bool changed = false;
        if (stored is null)
        {
            // The fresh record must be in place before the migration call, which tests the flag on
            // Data and would otherwise look at the previous object.
            Data = new AwardsDataModel();
            changed = MigrateDataToNewModelsFor200();
        }
        else
        {
            Data = stored;
        }

        // A stored file may lack either list, and a fresh record may too when the migration was
        // skipped, so both are checked on either path.
        if (Data.ChallengeModels is null)
        {
            Data.ChallengeModels = [];
            changed = true;
        }

        if (Data.EventModels is null)
        {
            Data.EventModels = [];
            changed = true;
        }

        // A file that loaded complete is not rewritten at every start.
        if (changed)
        {
            Save();
        }
    }

    public AwardsDataModel? GetModuleSaveFile()
    {
        string path = GetPath(Constants.ModuleSaveFileName);
        try
        {
            // No file is a normal first start, so nothing is reported, but a timestamp left from
            // an earlier file must not outlive it.
            if (!File.Exists(path))
            {
                ForgetUserAwardsTimestamp();
                return null;
            }

            byte[] bytes = File.ReadAllBytes(path);
            // A zero-length file counts as a failed read, not as a parse error, and is set aside
            // in the same way.
            if (bytes.Length == 0)
            {
                return Unreadable(path, GameHandledException.read_exception);
            }

            // The record is accepted only if it parses, is not null and has no null entries in its
            // lists; anything else is set aside whole, with no attempt to save the good entries.
            return AwardsDataModelsSerializer.TryDeserialize(bytes, out AwardsDataModel? data) && data is not null && !HasAbsentRecords(data)
                ? data
                : Unreadable(path, GameHandledException.parse_error);
        }
        catch (Exception e) when (StoreFiles.IsFileError(e))
        {
            // Only file errors are handled here; other exceptions travel up through Load to the
            // guard in Initialize.
            return Unreadable(path, GameHandledException.read_exception);
        }
    }

    public void SetModuleSaveFile(AwardsDataModel value)
    {
        if (!CheckDirectory())
        {
            return;
        }

        byte[] bytes;
        try
        {
            // The record is turned into bytes completely before the disk is touched, so a
            // serializer failure leaves the stored file as it was.
            bytes = AwardsDataModelsSerializer.Serialize(value);
        }
        catch (Exception e)
        {
            SendGameHandledException(Constants.ModuleSaveFileName, GameHandledException.serialize_error, null, e.Message);
            return;
        }

        WriteFile(Constants.ModuleSaveFileName, bytes);
    }

    public void Save() => SetModuleSaveFile(Data);

    public AwardsCatalogResponseModel? GetSavedCatalogFile(AwardsCatalogResponseModel? defaultValue)
    {
        string path = GetPath(Constants.SavedCatalogFileName);
        try
        {
            if (!File.Exists(path))
            {
                // The etag describes the saved file. Without the file it would vouch for a
                // catalogue the module no longer has, so the two are dropped together.
                dataProvider.Delete<string>(Constants.SavedCatalogEtagKey);
                return defaultValue;
            }

            byte[] bytes = File.ReadAllBytes(path);
            if (bytes.Length == 0)
            {
                SendGameHandledException(Constants.SavedCatalogFileName, GameHandledException.read_exception);
                dataProvider.Delete<string>(Constants.SavedCatalogEtagKey);
                return defaultValue;
            }

            if (AwardsSystemSerializer.TryDeserialize(bytes, out AwardsCatalogResponseModel? catalog))
            {
                return catalog;
            }

            dataProvider.Delete<string>(Constants.SavedCatalogEtagKey);
            return null;
        }
        catch (Exception e) when (StoreFiles.IsFileError(e))
        {
            // Reached for file errors such as a locked file or denied access. The file stays on
            // disk, but its etag goes, and the caller gets its own default.
            SendGameHandledException(Constants.SavedCatalogFileName, GameHandledException.read_exception, null, e.Message);
            dataProvider.Delete<string>(Constants.SavedCatalogEtagKey);
            return defaultValue;
        }
    }

    public void SetSavedCatalogFile(byte[]? bytes)
    {
        // Empty input is refused so that it can't replace a good catalogue; the folder is created
        // only once there is something to write. The bytes are stored as given and must be in the
        // format that GetSavedCatalogFile parses.
        if (bytes is null || bytes.Length == 0 || !CheckDirectory())
        {
            return;
        }

        WriteFile(Constants.SavedCatalogFileName, bytes);
    }

    /// <summary>
    /// Gives 0 when no timestamp is stored, which is also the state after ForgetUserAwardsTimestamp
    /// or Clear.
    /// </summary>
    public long GetUserAwardsRequestTimestamp() => dataProvider.GetValue(Constants.SavedUserAwardsTimestampKey, 0L);

    public void SetUserAwardsRequestTimestamp(long timestamp) => dataProvider.SetValue(Constants.SavedUserAwardsTimestampKey, timestamp);

    public void SaveLegacy()
    {
        // Tests the field and not the property, which would trigger a read just to write the same
        // record back.
        if (_legacyData is not null)
        {
            dataProvider.SetValue(Constants.DataKey, _legacyData);
        }
    }

    /// <summary>Stored cups, then event awards, by award id; an event award wins over a cup of the same id.</summary>
    public Dictionary<uint, AbstractAwardModel> GetLocalAwardsAsDictionary()
    {
        var awards = new Dictionary<uint, AbstractAwardModel>();
        IEnumerable<AbstractAwardModel> all = [.. Data.ChallengeModels ?? [], .. Data.EventModels ?? []];
        // Id 0 marks an award without a numeric id; such awards would all collide on one key, so
        // they are left out.
        foreach (AbstractAwardModel award in all.Where(a => a.AwardId != 0))
        {
            // Assigning through the indexer lets a later entry replace an earlier one, where Add
            // would throw. With a cup 7 and an event award 7, the cup is stored first and the
            // event award then takes its place.
            awards[award.AwardId] = award;
        }

        return awards;
    }

    public void Clear()
    {
        dataProvider.Delete<AwardsManagerData>(Constants.DataKey);
        // The cached copy is replaced too; otherwise LegacyData would go on returning the deleted
        // values and SaveLegacy would write them back.
        _legacyData = new AwardsManagerData();
        dataProvider.Delete<string>(Constants.SavedCatalogEtagKey);
        dataProvider.Delete<long>(Constants.SavedUserAwardsTimestampKey);
        // A module file set aside with the ".bad" suffix is not in this list; DeleteAll removes it
        // along with the folder.
        foreach (string name in new[] { Constants.SavedCatalogFileName, Constants.ModuleSaveFileName })
        {
            if (File.Exists(GetPath(name)))
            {
                StoreFiles.TryDelete(GetPath(name));
            }
        }
    }

    public void DeleteAll()
    {
        try
        {
            if (Directory.Exists(CachePath))
            {
                Directory.Delete(CachePath, recursive: true);
            }
        }
        catch (Exception e) when (StoreFiles.IsFileError(e))
        {
            // Not called by the game; a folder that will not go simply stays.
        }
    }

    public bool CheckDirectory()
    {
        try
        {
            // Does nothing when the folder already exists, so it can run before every write.
            Directory.CreateDirectory(CachePath);
            return true;
        }
        catch (Exception e) when (StoreFiles.IsFileError(e))
        {
            SendGameHandledException(Constants.PackageId, GameHandledException.write_exception, null, "Can't create module directory");
            return false;
        }
    }

    public string GetMangerDataJson(AwardsDataModel data) => "";

    /// <summary>Builds the module file's record from the legacy record; the awards follow once they have numeric ids.</summary>
    public bool MigrateDataToNewModelsFor200()
    {
        // Either flag is enough to stop a second conversion: one lives in the module record, the
        // other in the legacy record.
        if (Data.IsDataMigratedFromLegacy || LegacyData.IsMigratedTo200)
        {
            return false;
        }

        // The new record is built before either flag is set, so an exception here leaves both
        // records unmarked and the conversion can be tried again.
        AwardsDataModel data = MigrateDataToNewModelsFor200(LegacyData)!;
        LegacyData.IsMigratedTo200 = true;
        data.IsDataMigratedFromLegacy = true;
        Data = data;
        return true;
    }

    /// <summary>
    /// Carries over only the version, options, flags and counter. The lists start empty because
    /// legacy awards can't be copied until they have numeric ids.
    /// </summary>
    public AwardsDataModel? MigrateDataToNewModelsFor200(AwardsManagerData? legacy) => legacy is null
        ? null
        : new AwardsDataModel
        {
            VersionStr = legacy.VersionStr,
            OptionsField = (int)legacy.Options,
            IsChallengesMigrated = legacy.IsChallengesMigrated,
            IsEventsMigrated = legacy.IsEventsMigrated,
            TotalUnwatched = legacy.TotalUnwatched,
            ChallengeModels = [],
            EventModels = [],
        };

    /// <summary>Copies legacy awards that have their numeric ids into the module file; true when any was copied.</summary>
    public bool MigrateAwardsToNewModelsFor200()
    {
        Data.ChallengeModels ??= [];
        Data.EventModels ??= [];
        bool any = false;
        foreach (AwardChallenge cup in LegacyData.MedalsChallenges ?? [])
        {
            // Cups are compared with stored cups only, and event awards with stored event awards,
            // so one id may end up in both lists; GetLocalAwardsAsDictionary settles that.
            if (Copyable(cup, Data.ChallengeModels))
            {
                Data.ChallengeModels.Add(Fill(new AwardChallengeModel
                {
                    RequiredValue = cup.RequiredValue,
                    CurrentValue = cup.CurrentValue,
                    IsSyncRequiredField = cup.RequiredValue > 0 && cup.RequiredValue == cup.CurrentValue,
                }, cup));
                any = true;
            }
        }

        // Event awards have no progress to compare, so each copied one is marked for sync.
        foreach (AwardEvent award in LegacyData.MedalsEvents ?? [])
        {
            if (Copyable(award, Data.EventModels))
            {
                Data.EventModels.Add(Fill(new AwardEventModel { IsSyncRequiredField = true }, award));
                any = true;
            }
        }

        return any;
    }

    /// <summary>
    /// Skips awards still without a numeric id, those already copied and those whose id is in the
    /// list. If two legacy cups share id 7, the first is added and the second is then refused.
    /// </summary>
    private static bool Copyable<T>(Award legacy, List<T> stored)
        where T : AbstractAwardModel =>
        legacy.award_id != 0 && !legacy.is_migrated && stored.All(s => s.AwardId != legacy.award_id);

    private static T Fill<T>(T model, Award legacy)
        where T : AbstractAwardModel
    {
        model.AwardId = legacy.award_id;
        model.Type = legacy.award_type;
        model.State = legacy.state;
        model.ReceivedTimestamp = LegacyTime(legacy.received_timestamp).ToUnixTime();
        model.IsWatched = legacy.is_watched;
        // Marks the source so that later runs pass over it; the mark is lasting only after
        // SaveLegacy.
        legacy.is_migrated = true;
        return model;
    }

    /// <summary>
    /// The legacy stamp is a number whose 14 digits spell year, month, day, hour, minute and
    /// second. A value that doesn't fit, such as 0, gives the current time.
    /// </summary>
    private static DateTime LegacyTime(long stamp) =>
        DateTime.TryParseExact(stamp.ToString(System.Globalization.CultureInfo.InvariantCulture), "yyyyMMddHHmmss",
            System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out DateTime time)
            ? time
            : TlTime.Now;

    // Absent records in a list: the file's description lacks their class, so none of them could be read and
    // its counts are not to be trusted.
    private static bool HasAbsentRecords(AwardsDataModel data) =>
        data.ChallengeModels?.Any(m => m is null) == true || data.EventModels?.Any(m => m is null) == true;

    // An unreadable module file is kept beside as "ModuleData.bad" before a new record replaces it.
    private AwardsDataModel? Unreadable(string path, GameHandledException reason)
    {
        string aside = path + BadFileSuffix;
        try
        {
            // The move replaces an earlier ".bad" file, so just the latest unreadable one is kept.
            File.Move(path, aside, overwrite: true);
        }
        catch (Exception e) when (StoreFiles.IsFileError(e))
        {
            // An empty name records that the move failed; the report then mentions no copy, and
            // the unreadable file stays where the next save will replace it.
            aside = "";
        }

        SendGameHandledException(Constants.ModuleSaveFileName, reason, aside.Length > 0 ? Constants.ModuleSaveFileName + BadFileSuffix : null);
        ForgetUserAwardsTimestamp();
        return null;
    }

    private void ForgetUserAwardsTimestamp() => dataProvider.Delete<long>(Constants.SavedUserAwardsTimestampKey);

    // Each attempt writes a temporary file and renames it, so a failed or killed write keeps the old file.
    private void WriteFile(string name, byte[] bytes)
    {
        string path = GetPath(name);
        if (StoreFiles.TryWrite(path, bytes))
        {
            return;
        }

        // The second attempt uses the same path and bytes, which helps when the first was stopped
        // by something brief, such as a file lock.
        if (!StoreFiles.TryWrite(path, bytes))
        {
            SendGameHandledException(name, GameHandledException.write_exception);
        }

        SendGameHandledException(name, GameHandledException.write_exception);
    }
}

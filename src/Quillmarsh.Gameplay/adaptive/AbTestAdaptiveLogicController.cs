/*
 * Keeps one record per line level in PlayerPrefs and compares the average seconds per word with
 * the thresholds of a downloaded table. ApplyStartLevel copies a level's stored plan into the
 * settings that analytics reads. ApplyLogic takes a level's outcome: a win is stored, then
 * CheckSegment averages the recent records and hands over to FastRule or SlowRule, which write a
 * plan into the next level's record. Two stored numbers, AdaptiveCountStatistics and
 * AdaptiveWaitCountLevel, space the plans out.
 */
using System;
using System.Globalization;
using Hostbridge;

namespace Quillmarsh;

/// <summary>
/// Sorts the player into a speed segment from the seconds per word of the latest line levels and plans a
/// change for the next level. Plans reach only the start and finish analytics: the countdown always starts
/// from the stored timer value.
/// </summary>
public sealed partial class AbTestAdaptiveLogicController
{
    public const string WordNumberFeature = "word_number";
    public const string TimerFeature = "timer";
    private const string RecordKeyPrefix = "adaptiveLevel_";
    private const int TableTimeOut = 1;
    /// <summary>
    /// Timeouts and IsTimer10 are looked at in this many of the newest records; the average takes
    /// the whole window.
    /// </summary>
    private const int LatestLevels = 3;
    /// <summary>
    /// After a plan at least this many further wins are needed, even if the table row asks for
    /// fewer.
    /// </summary>
    private const int WaitAfterDecision = 3;

    private readonly LevelManager _levelManager;
    private AdaptiveTable? _table;

    public AbTestAdaptiveLogicController(UidResolver uidResolver, LegacyHostbridgeWebRequestProvider webRequestProvider, LevelManager levelManager)
    {
        _levelManager = levelManager;
        var path = uidResolver.GetPath(new Uid("", DataTypes.AdaptiveLogic), DownloadSource.StreamingAssetDataWebRequest, "");
        webRequestProvider.Download(path, TableTimeOut, null, request => OnTableLoaded(request.downloadHandler?.text), null);
    }

    /// <summary>A table with at least one row has been read.</summary>
    public bool IsTableLoaded => _table is { json.Length: > 0 };

    /// <summary>Copies the level's plan, if any, into the settings the start and finish analytics report.</summary>
    public void ApplyStartLevel(int level, int words)
    {
        var record = GetStatistics(level);
        PlayerPrefsManager.AdaptiveWord_number = words;
        PlayerPrefsManager.AdaptiveWord_level_1s = record.Word_level_1s;
        // Cleared first, so that a level without a plan does not report the previous level's.
        // AdaptiveChanged_level is not cleared and keeps naming the last level that started with a
        // plan.
        PlayerPrefsManager.AdaptiveIs_changed_level = 0;
        PlayerPrefsManager.AdaptiveTimer_changed = "";
        PlayerPrefsManager.AdaptiveChanged_feature = "";
        PlayerPrefsManager.TimerAddValue = 0;
        if (!string.IsNullOrEmpty(record.Changed_feature))
        {
            PlayerPrefsManager.AdaptiveChanged_level = level;
            PlayerPrefsManager.AdaptiveIs_changed_level = 1;
            PlayerPrefsManager.AdaptiveTimer_changed = record.TimerChanged;
            PlayerPrefsManager.AdaptiveChanged_feature = record.Changed_feature;
            PlayerPrefsManager.TimerAddValue = record.TimerValueAdd;
        }
    }

    /// <summary>Records a timeout, or a win with its speed, and decides when enough wins were analysed.</summary>
    public void ApplyLogic(int level, bool isTimeout, bool isTimer10, float seconds, int words)
    {
        var record = GetStatistics(level);
        if (isTimeout)
        {
            // A timeout does not touch the win counter or the stored speed, and no segment is
            // chosen. A later win leaves this mark in the record.
            record.IsTimeout = true;
            SetStatistics(record);
            return;
        }

        PlayerPrefsManager.AdaptiveCountStatistics++;
        record.IsTimer10 = isTimer10;
        record.Word_level_1s = seconds / words;
        PlayerPrefsManager.AdaptiveWord_level_1s = record.Word_level_1s;
        // Must come before CheckSegment, which reads this level's record back from PlayerPrefs for
        // its average.
        SetStatistics(record);
        // Only a stored plan restarts the count. Without one it keeps growing, so the next win is
        // checked again.
        if (CheckSegment(level, words))
        {
            PlayerPrefsManager.AdaptiveCountStatistics = 0;
            PlayerPrefsManager.AdaptiveWaitCountLevel = WaitAfterDecision;
        }
    }

    /// <summary>The level's record; a missing or unreadable one reads as a fresh record of that level.</summary>
    public AdaptiveLevelSave GetStatistics(int level)
    {
        var text = PlayerPrefs.GetString(RecordKey(level), "");
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                var stored = EngineJson.FromJson<AdaptiveLevelSave>(text);
                if (stored != null)
                {
                    return stored;
                }
            }
            catch (ArgumentException e)
            {
                EngineLog.Warning("[Adaptive] The record of level " + level + " does not read: " + e.Message);
            }
        }

        // The fresh record is not written here; it reaches PlayerPrefs only if a caller passes it
        // to SetStatistics.
        return new AdaptiveLevelSave { LevelId = level };
    }

    public void SetStatistics(AdaptiveLevelSave record) => PlayerPrefs.SetString(RecordKey(record.LevelId), EngineJson.ToJson(record));

    /// <summary>Chooses the segment over the analysed levels and plans the next level; true when a plan was stored.</summary>
    public bool CheckSegment(int level, int words)
    {
        if (!IsTableLoaded)
        {
            return false;
        }

        var rows = _table!.json;
        var row = rows[Math.Min(level, rows.Length - 1)];
        int c = row.count;
        float sum = 0f;
        int visited = 0;
        int timeouts = 0;
        int closeWins = 0;
        // Both ends are included: level 7 with a count of 3 reads records 7, 6, 5 and 4 and
        // divides by 4. Near the start the window stops at level 0, so level 1 reads two records.
        // A level without a record adds 0 seconds but still counts as visited.
        for (int id = level; id >= Math.Max(level - c, 0); id--)
        {
            var record = GetStatistics(id);
            sum += record.Word_level_1s;
            if (visited < LatestLevels)
            {
                timeouts += record.IsTimeout ? 1 : 0;
                // Counts records whose IsTimer10 is false, which includes levels that have no
                // record.
                closeWins += record.IsTimer10 ? 0 : 1;
            }

            visited++;
        }

        float average = sum / visited;
        PlayerPrefsManager.AdaptiveWord_levels_1s = average;
        int analysed = PlayerPrefsManager.AdaptiveCountStatistics;
        // The average above is stored even when this returns. Enough wins means the larger of the
        // two numbers: with a count of 2 and a wait of 3, the third win is the first to pass.
        if (analysed < c || analysed < PlayerPrefsManager.AdaptiveWaitCountLevel)
        {
            return false;
        }

        bool planned;
        // Fewer seconds per word is faster, so the fast limit is an upper bound and the slow limit
        // a lower one; a value equal to a limit belongs to that segment.
        if (average <= row.fastSegment)
        {
            planned = FastRule(level, timeouts, closeWins, words);
        }
        else if (average >= row.slowSegment)
        {
            planned = SlowRule(level, timeouts);
        }
        else
        {
            PlayerPrefsManager.AdaptiveSegment = nameof(TlTypeUser.mediumSegment);
            return false;
        }

        if (planned)
        {
            PlayerPrefsManager.AdaptiveSegment_def_levels = c;
        }

        return planned;
    }

    private bool FastRule(int level, int timeouts, int closeWins, int words)
    {
        int next = level + 1;
        // Level ids start at 0, so the last one is the count minus 1. After it there is nothing to
        // plan, and the stored segment stays as it was.
        if (next >= LineLevelsCount())
        {
            return false;
        }

        PlayerPrefsManager.AdaptiveSegment = nameof(TlTypeUser.fastSegment);
        var record = GetStatistics(next);
        int nextWords = _levelManager.GetLevelContent(GameModeType.Line, next)?.words?.Length ?? 0;
        // More words in the next level already make it harder, so the timer is left alone.
        // Otherwise 10 seconds are taken off, but only if the newest records show no timeout and
        // all have IsTimer10 set. Missing content counts as 0 words and leads to the timer branch.
        if (words < nextWords)
        {
            record.Changed_feature = WordNumberFeature;
        }
        else if (timeouts > 0 || closeWins > 0)
        {
            return false;
        }
        else
        {
            SetTimerPlan(record, -10);
        }

        SetStatistics(record);
        return true;
    }

    private bool SlowRule(int level, int timeouts)
    {
        int next = level + 1;
        if (next >= LineLevelsCount())
        {
            return false;
        }

        PlayerPrefsManager.AdaptiveSegment = nameof(TlTypeUser.slowSegment);
        // Slow play alone changes only the segment; extra time also needs a timeout among the
        // newest records.
        if (timeouts == 0)
        {
            return false;
        }

        var record = GetStatistics(next);
        SetTimerPlan(record, 10);
        SetStatistics(record);
        return true;
    }

    private static void SetTimerPlan(AdaptiveLevelSave record, int seconds)
    {
        record.Changed_feature = TimerFeature;
        // A negative number brings its own sign, so only the positive one gets a prefix: 10
        // becomes "+10" and -10 becomes "-10".
        record.TimerChanged = seconds > 0 ? "+" + seconds.ToString(CultureInfo.InvariantCulture) : seconds.ToString(CultureInfo.InvariantCulture);
        record.TimerValueAdd = seconds;
    }

    private int LineLevelsCount() => GameConsts.GetLevelsCount(_levelManager.LanguageCode, GameModeType.Line);

    private static string RecordKey(int level) => RecordKeyPrefix + level.ToString(CultureInfo.InvariantCulture);

    // A table that does not read leaves the controller without one: wins are still recorded, nothing is planned.
    private void OnTableLoaded(string? text)
    {
        try
        {
            _table = string.IsNullOrEmpty(text) ? null : EngineJson.FromJson<AdaptiveTable>(text);
        }
        catch (ArgumentException e)
        {
            EngineLog.Warning("[Adaptive] The adaptive table does not read: " + e.Message);
            _table = null;
        }
    }
}

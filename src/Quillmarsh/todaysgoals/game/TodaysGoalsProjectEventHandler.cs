/*
 * Translates game events into named goal events with an amount. Initialize must run just once, as
 * it loads the stored record and subscribes; a second call would count events twice. The record
 * ties the hint and extra-time flags to one level id: starting another level resets them, using a
 * hint or extra time sets them, and completing the level reads them to decide whether the no-hint
 * and no-extra-time goals count.
 */
using Game.EventSystem;
using Quillmarsh;
using Talvonar.DataManagement;
using Talvonar.Json;

namespace TodaysGoals.Game;

/// <summary>Turns the game's events into the module's goal events and activity, through the app-state sender.</summary>
internal sealed class TodaysGoalsProjectEventHandler
{
    public const string DataSaveKey = "TodaysGoalsProjectEventHandler_QZ_Data";

    private readonly TodaysGoalsAppStateSenderQz _appStateSender;
    private readonly QuillmarshEventSystem _events;
    private readonly IDataProvider _dataProvider;
    private readonly IJsonProvider _jsonProvider;
    private TodaysGoalsProjectEventHandlerData _data = new();

    public TodaysGoalsProjectEventHandler(TodaysGoalsAppStateSenderQz appStateSender, QuillmarshEventSystem events, IDataProvider dataProvider, IJsonProvider jsonProvider)
    {
        _appStateSender = appStateSender;
        _events = events;
        _dataProvider = dataProvider;
        _jsonProvider = jsonProvider;
    }

    public void Initialize()
    {
        // Loaded before subscribing, so no handler can change a record that this read would then
        // replace.
        _data = TodaysGoalsStoredRecord.Read(_dataProvider, _jsonProvider, DataSaveKey, () => new TodaysGoalsProjectEventHandlerData());
        _events.OnFindLetters += count => Raise(TodaysGoalsEvents.tg_find_letters, count);
        _events.OnFindWord += () => Raise(TodaysGoalsEvents.tg_find_words, 1);
        _events.OnLevelStarted += OnLevelStarted;
        _events.OnLevelComplete += OnLevelComplete;
        _events.OnUseHint += OnUseHint;
        _events.OnUseAddTime += OnUseAddTime;
    }

    public void SaveData() => TodaysGoalsStoredRecord.Write(_dataProvider, _jsonProvider, DataSaveKey, _data);

    private void OnUseHint()
    {
        Raise(TodaysGoalsEvents.tg_use_hints, 1);
        // Saved straight away, so closing the game in mid-level does not make the level count as
        // played without hints.
        _data.UseHint = true;
        SaveData();
    }

    private void OnUseAddTime()
    {
        Raise(TodaysGoalsEvents.tg_use_add_time, 1);
        _data.UseAddTime = true;
        SaveData();
    }

    // A restart of the same level keeps its flags.
    private void OnLevelStarted(GameModeType mode, int id)
    {
        if (id == _data.ActualLevelId)
        {
            return;
        }

        // A fresh record clears both flags: going from level 7 with a hint used to level 8 stores
        // id 8 with both false.
        _data = new TodaysGoalsProjectEventHandlerData { ActualLevelId = id };
        SaveData();
    }

    private void OnLevelComplete(GameModeType mode, int id, int seconds)
    {
        // Tutorial and Line both count as regular levels; a mode outside both branches still adds
        // to activity and tg_any_lvls.
        if (mode is GameModeType.Tutorial or GameModeType.Line)
        {
            Raise(TodaysGoalsEvents.tg_regular_lvls, 1);
        }
        else if (mode == GameModeType.DC)
        {
            Raise(TodaysGoalsEvents.tg_dc_lvls, 1);
        }

        _appStateSender.OnActivityChanged(1);
        Raise(TodaysGoalsEvents.tg_any_lvls, 1);
        // The flags describe only the recorded level, so a win on another id stops here. Finishing
        // recorded level 12 with a hint but no extra time raises tg_no_add_time and not
        // tg_lvls_nohints.
        if (id != _data.ActualLevelId)
        {
            return;
        }

        if (!_data.UseHint)
        {
            Raise(TodaysGoalsEvents.tg_lvls_nohints, 1);
        }

        if (!_data.UseAddTime)
        {
            Raise(TodaysGoalsEvents.tg_no_add_time, 1);
        }
    }

    private void Raise(TodaysGoalsEvents id, int value) => _appStateSender.OnEventHandled(id.ToString(), value);
}

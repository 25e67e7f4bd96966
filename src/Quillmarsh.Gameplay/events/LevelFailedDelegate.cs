/*
 * Signature of QuillmarshEventSystem.OnLevelFailed handlers, which LevelFailed calls with its own
 * arguments.
 */
namespace Game.EventSystem;

public delegate void LevelFailedDelegate(Quillmarsh.GameModeType type, int id, int time1S);

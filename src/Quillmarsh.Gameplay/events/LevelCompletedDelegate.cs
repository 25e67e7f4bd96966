/*
 * Signature of QuillmarshEventSystem.OnLevelComplete handlers, which LevelComplete calls with its
 * own arguments.
 */
namespace Game.EventSystem;

public delegate void LevelCompletedDelegate(Quillmarsh.GameModeType type, int id, int time1S);

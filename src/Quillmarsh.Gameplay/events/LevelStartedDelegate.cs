/*
 * Signature of QuillmarshEventSystem.OnLevelStarted handlers, called with the mode before the id.
 */
namespace Game.EventSystem;

public delegate void LevelStartedDelegate(Quillmarsh.GameModeType gameModeType, int id);

/*
 * Handlers may run off the main thread for may_stop and stopped.
 */
namespace Talvonar.Wrappers;

public delegate void TalvSessionStateDelegate(TalvSessionState state);

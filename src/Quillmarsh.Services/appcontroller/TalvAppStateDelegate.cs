/*
 * Foreground arrives through the main-thread queue, background on the delivering thread.
 */
namespace Talvonar.Wrappers;

public delegate void TalvAppStateDelegate(TalvAppState state);

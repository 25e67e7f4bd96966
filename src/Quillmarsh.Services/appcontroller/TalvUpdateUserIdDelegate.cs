/*
 * Handler shape for TluidUpdated, whose Android accessors discard every subscriber.
 */
namespace Talvonar.Wrappers;

public delegate void TalvUpdateUserIdDelegate(string userId);

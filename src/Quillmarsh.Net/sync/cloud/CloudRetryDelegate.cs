/*
 * The shape of one numbered attempt, which reports its end through onTryEnded.
 */
namespace Talvonar.Sync.Cloud;

internal delegate void CloudRetryDelegate(int tryNumber, Action<bool> onTryEnded);

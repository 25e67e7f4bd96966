namespace Talvonar.Sync.Cloud;

public delegate void CloudRetryDelegate(int tryNumber, Action<bool> onTryEnded);

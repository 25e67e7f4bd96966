namespace Talvonar.Core;

public delegate void FallbackDelegate(IFallbackData fallbackData);

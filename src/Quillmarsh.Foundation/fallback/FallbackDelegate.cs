/*
 * Signature of a failure callback; the handler can branch on the data's Code.
 */
namespace Talvonar.Core;

internal delegate void FallbackDelegate(IFallbackData fallbackData);

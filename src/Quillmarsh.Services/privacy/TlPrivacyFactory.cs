/*
 * GetImplementation hands over to GetAndroid, which builds a new TlPrivacyAndroid around the
 * callback on each call.
 */
namespace Talvonar.Wrappers;

internal static class TlPrivacyFactory
{
    public static ITlPrivacyImplementation GetImplementation(Action<TlPrivacyState> pendingCallback) => GetAndroid(pendingCallback);

    public static ITlPrivacyImplementation GetAndroid(Action<TlPrivacyState> pendingCallback) => new TlPrivacyAndroid(pendingCallback);
}

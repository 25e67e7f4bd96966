/*
 * Passes properties and events to the native plugin through one invoker taken at construction.
 * CreateBuilder and CompleteBuilder add the outer braces of the parameter text, which the caller
 * fills in between and then hands to SendEvent.
 */
using System.Text;
using Talvonar.Wrappers;

namespace Talvonar.Analytics;

/// <summary>Analytics through the analytics plugin; events that carry consent parameters go to the consent plugin.</summary>
internal sealed class AnalyticsAndroid : IAnalytics
{
    private readonly IAndroidNativeInvoker _invoker;

    public AnalyticsAndroid() => _invoker = AndroidInvoker.GetNativeClass(AndroidModule.Analytics);

    public void SetCommonParam(string key, string value) => _invoker.CallStatic("AnalyticsSetProperty", key, value);

    public void SendEvent(string eventId, string json, bool withConsentParams)
    {
        // The consent plugin is given the event id alone, and the return keeps the event from also
        // going to the analytics plugin.
        if (withConsentParams)
        {
            AndroidInvoker.CallStatic(AndroidModule.Consent, "SendEventWithConsentParams", "[analytics]", eventId);
            return;
        }

        _invoker.CallStatic("AnalyticsSendEvent", eventId, json);
    }

    /// <summary>
    /// Callers add the members and their commas; with none added, the completed text is {}.
    /// </summary>
    public StringBuilder CreateBuilder(string eventId) => new StringBuilder().Append('{');

    public void CompleteBuilder(StringBuilder builder) => builder.Append('}');
}

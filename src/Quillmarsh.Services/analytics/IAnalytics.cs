using System.Text;

namespace Talvonar.Analytics;

/// <summary>The platform side of analytics: common properties, events, and the text builder of event parameters.</summary>
internal interface IAnalytics
{
    void SetCommonParam(string key, string value);

    void SendEvent(string eventId, string json, bool withConsentParams);

    StringBuilder CreateBuilder(string eventId);

    void CompleteBuilder(StringBuilder builder);
}

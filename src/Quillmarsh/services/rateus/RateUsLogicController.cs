namespace Talvonar.RateUs;

/// <summary>The rate prompt's rules: their counters and whether the prompt is due.</summary>
public abstract class RateUsLogicController
{
    public abstract RateUsResponse NeedShowRateUs();

    public abstract void RegisterEvent(RateEventType eventType);
}

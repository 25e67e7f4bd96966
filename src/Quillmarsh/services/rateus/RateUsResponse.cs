namespace Talvonar.RateUs;

/// <summary>The answer of the rate prompt's rules: Result is true when the prompt is due now.</summary>
public sealed class RateUsResponse
{
    public RateUsResponse(bool result) => Result = result;

    public bool Result { get; }
}

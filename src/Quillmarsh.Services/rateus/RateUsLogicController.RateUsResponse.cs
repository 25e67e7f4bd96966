namespace Talvonar.RateUs;

public partial class RateUsLogicController
{
    /// <summary>One evaluation: its effective rules, and whether the prompt is due now.</summary>
    public sealed class RateUsResponse
    {
        public RateUsResponse(RateUsConfig config, bool result)
        {
            Config = config;
            Result = result;
        }

        public RateUsConfig Config { get; }

        public bool Result { get; }
    }
}

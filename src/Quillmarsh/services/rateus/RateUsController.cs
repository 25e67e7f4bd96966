namespace Talvonar.RateUs;

/// <summary>
/// The rate prompt. Its rule logic is absent until the module is initialised; while it is, the prompt
/// is never due and is never shown.
/// </summary>
public class RateUsController
{
    public RateUsLogicController? LogicController { get; protected set; }

    public virtual bool ShowRateDialog(RateUsPlacement placement) => false;
}

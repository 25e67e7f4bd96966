using Hostbridge;
using Hostbridge.UI;

namespace DailyChallenge;

/// <summary>One element of a row cell, sized by the row through its layout element.</summary>
internal abstract class DailyChallengeAbstractScrollRowElement : SceneBehaviour
{
    public LayoutElement? _layoutElement;

    public virtual void SetData(object data)
    {
    }

    public virtual void Init()
    {
    }
}

namespace Talvonar.Stats;

/// <summary>The pages of the statistics tutorial, one slide each, in order.</summary>
public sealed class StatsTutorialPages
{
    public List<TutorialPage> Pages = new();
}

namespace Talvonar.Ui;

/// <summary>The pages a paged popup shows, in order.</summary>
public sealed class SlidedPages
{
    public List<TutorialPage> Pages = [];
}

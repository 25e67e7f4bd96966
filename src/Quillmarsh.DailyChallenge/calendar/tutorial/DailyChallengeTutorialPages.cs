using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>The tutorial's pages, in order, each with its key and its view template.</summary>
public sealed class DailyChallengeTutorialPages
{
    public List<TutorialPage> Pages { get; set; } = new();
}

using Hostbridge;

namespace Talvonar.Ui;

/// <summary>One page of a paged popup: its identity across openings and the template of its content.</summary>
public sealed class TutorialPage
{
    public int Id;
    public ViewTemplate? Page;
}

/*
 * Pairs a tutorial page's number with its template, which may be null.
 */
using Hostbridge;

namespace Talvonar.Stats;

public sealed class TutorialPage
{
    public int Id;
    public ViewTemplate? Page;
}

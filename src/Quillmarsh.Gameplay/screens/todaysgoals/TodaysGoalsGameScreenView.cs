namespace Quillmarsh;

/// <summary>
/// The secret levels' view: the one-word screen's without the today's-goals banner, whose goals these levels serve.
/// </summary>
public sealed class TodaysGoalsGameScreenView : OneWordScreenView
{
}

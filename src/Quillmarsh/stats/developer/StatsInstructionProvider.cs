namespace Talvonar.Stats.ScreenCast;

/// <summary>The statistics module's instructions for a screen cast; it has none yet, so a cast with it saves nothing.</summary>
public sealed class StatsInstructionProvider : IInstructionProvider
{
    public Action? OnStart { get; set; }

    public Action? OnFinish { get; set; }

    public IEnumerable<IterationDescription> GetInstructions() => [];
}

namespace Talvonar.Stats.ScreenCast;

public interface IInstructionProvider
{
    Action? OnStart { get; set; }

    IEnumerable<IterationDescription> GetInstructions();

    Action? OnFinish { get; set; }
}

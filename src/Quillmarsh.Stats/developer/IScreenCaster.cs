namespace Talvonar.Stats.ScreenCast;

/// <summary>Walks through conditions and screens, saving a screenshot of each.</summary>
internal interface IScreenCaster
{
    Action? Finished { get; set; }

    void StartMenuIteration(IInstructionProvider provider);
}

using Quillmarsh;
using Talvonar.Ui;

namespace Talvonar.Stats.ScreenCast;

/// <summary>The statistics module's instructions for a screen cast; it has none yet, so a cast with it saves nothing.</summary>
public sealed class StatsInstructionProvider : IInstructionProvider
{
    private readonly WindowsManager? _uiManager;
    private readonly StatsManager? _statsManager;

    public StatsInstructionProvider(StatsManager? statsManager)
    {
        // A developer tool the game never starts: it works without a scene's windows too.
        _uiManager = ProjectServices.Optional<IWindowsManager>() as WindowsManager;
        _statsManager = statsManager;
    }

    /// <summary>The windows the instructions would open their screens in.</summary>
    public WindowsManager? UiManager => _uiManager;

    public StatsManager? StatsManager => _statsManager;

    public Action? OnStart { get; set; }

    public Action? OnFinish { get; set; }

    public IEnumerable<IterationDescription> GetInstructions() => [];
}

using Hostbridge;
using Hostbridge.Imaging;
using Hostbridge.Rendering;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Core.DI;
using Talvonar.Stats;
using Talvonar.Ui;

namespace Quillmarsh.Tests.Stats.Windows;

/// <summary>The game scene with statistics on, from which the statistics windows open through the game's windows manager.</summary>
public sealed class StatsWindowScene : IDisposable
{
    private readonly GameScreenScene _game;

    public StatsWindowScene(Action? beforeStart = null, string? language = null, bool? tablet = null, bool statistics = true)
    {
        _game = new GameScreenScene(beforeStart, language: language, tablet: tablet, statistics: statistics);
    }

    public GameScreenScene Game => _game;

    public StatsManager Manager => ProjectContext.GetInstance<StatsQz>()!.Manager!;

    public IWindowsManager Windows => _game.Windows;

    public HeadlessBackend Backend => _game.Backend;

    public StatsOverallScreenVc Open(OpenStatsSource source)
    {
        StatsOverallScreenVc window = Manager.OpenStatsWindow(source)!;
        Run(0.6f);
        return window;
    }

    public void Run(float seconds) => _game.Run(seconds);

    public void Click(Component target) => _game.Click(target);

    /// <summary>The texts drawn on screen now.</summary>
    public List<string> Texts() => Backend.LastFrame.VisibleTexts().Select(t => t.Text ?? "").ToList();

    public void Save(string path) => File.WriteAllBytes(path, Backend.RenderLastFrame().EncodeToPNG());

    public void Dispose() => _game.Dispose();
}

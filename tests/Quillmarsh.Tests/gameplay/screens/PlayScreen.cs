using System.Globalization;
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Screens.OneWord;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh.Tests.Gameplay.Screens;

/// <summary>The game screens a level is played in against a clock.</summary>
public enum PlayScreenKind
{
    /// <summary>The normal screen on a line level, timed unless asked otherwise.</summary>
    Classic,

    /// <summary>The one-word screen of the daily-challenge scene.</summary>
    OneWord,

    /// <summary>The today's-goals screen.</summary>
    TodaysGoals,
}

/// <summary>
/// One of the game screens as the game opens it, seen through what they all have: the toolbar, the hint button,
/// the board and a clock in seconds (the timed level's countdown, or the one-word clue's).
/// </summary>
public sealed class PlayScreen : IDisposable
{
    private readonly GameScreenScene? _classic;
    private readonly OneWordScene? _oneWord;

    /// <param name="untimed">The normal screen plays a classic level, whose clock counts play time up.</param>
    public PlayScreen(PlayScreenKind kind, bool tutorialShown = true, PlatformServices? platform = null, int? gridSize = null, bool untimed = false)
    {
        Kind = kind;
        if (kind == PlayScreenKind.Classic)
        {
            Action? classic = untimed ? () => PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic) : null;
            _classic = new GameScreenScene(classic, tutorialShown: tutorialShown, platform: platform, gridSize: gridSize);
        }
        else
        {
            Action build = kind == PlayScreenKind.OneWord ? OneWordScenes.BuildDcGame : OneWordScenes.BuildTodaysGoalsGame;
            _oneWord = new OneWordScene(build, tutorialShown: tutorialShown, platform: platform, gridSize: gridSize);
        }
    }

    public PlayScreenKind Kind { get; }

    public IWindowsManager Windows => _classic?.Windows ?? _oneWord!.Windows;

    public HeadlessBackend Backend => _classic?.Backend ?? _oneWord!.Backend;

    public Quillmarsh.Platform.DesktopPluginHost Plugins => _classic?.Plugins ?? _oneWord!.Plugins;

    public GameDataManager Level => _classic?.Level ?? _oneWord!.Level;

    /// <summary>The game screen itself.</summary>
    public IWindowController Screen => _classic is not null ? _classic.Screen : _oneWord!.First;

    /// <summary>The one-word screen; null on the normal one.</summary>
    public OneWordScreenFace? OneWordScreen => _oneWord?.Screen;

    public BaseGameScreenView Board => _classic?.View ?? (BaseGameScreenView)_oneWord!.View;

    public SimpleButton BackButton => (_classic?.View.backButton ?? _oneWord!.View.backButton)!;

    public SimpleButton PauseButton => (_classic?.View.pauseButton ?? _oneWord!.View.pauseButton)!;

    public HintButton HintButton => (_classic?.View.hitButton ?? _oneWord!.View.hitButton)!;

    /// <summary>The clock's full time: the timed level's countdown, or one clue word's.</summary>
    public float FullClock => _classic is not null ? PlayerPrefsManager.TimerValue : PlayerPrefsManagerDC.TimePerWordHard;

    /// <summary>The seconds left of a timed level as its timer text shows them (whole seconds), or of the clue word as the round counts them.</summary>
    public float Clock => _classic is not null ? ShownSeconds(_classic.View.timer!.text) : _oneWord!.Screen.Flow!.Round.Remaining;

    /// <summary>The screen's own tutorial is stored as shown.</summary>
    public bool TutorialStoredAsShown => _classic is not null ? PlayerPrefsManager.IsGameTutorialShown : !PlayerPrefsManagerDC.IsGameTutorialShow;

    public void Run(float seconds)
    {
        if (_classic is not null)
        {
            _classic.Run(seconds);
        }
        else
        {
            _oneWord!.Run(seconds);
        }
    }

    public void Find(string word)
    {
        if (_classic is not null)
        {
            _classic.Find(word);
        }
        else
        {
            _oneWord!.Find(word);
        }
    }

    public void Click(Component target)
    {
        if (_classic is not null)
        {
            _classic.Click(target);
        }
        else
        {
            _oneWord!.Click(target);
        }
    }

    public void PressEscape()
    {
        if (_classic is not null)
        {
            _classic.PressEscape();
        }
        else
        {
            _oneWord!.PressEscape();
        }
    }

    public void Dispose()
    {
        _classic?.Dispose();
        _oneWord?.Dispose();
    }

    public override string ToString() => Kind.ToString();

    private static float ShownSeconds(string text)
    {
        string[] parts = text.Split(':');
        return int.Parse(parts[0], CultureInfo.InvariantCulture) * 60 + int.Parse(parts[1], CultureInfo.InvariantCulture);
    }
}

using System.Collections;
using System.Globalization;
using Hostbridge;
using Hostbridge.Imaging;
using Hostbridge.Tweens;
using Talvonar.Utils;

namespace Quillmarsh;

/// <summary>
/// Developer helpers kept across scenes: clear the saves, add a hint, and a screenshot series that plays
/// every level of a mode up to a limit and saves a picture of each to "DebugScreenshots" in the data folder.
/// The series runs only while the developer tools are on.
/// </summary>
internal sealed class DebugGuiManager : SceneBehaviour
{
    public const string FolderName = "DebugScreenshots";
    public const float ScreenshotTimeScale = 10f;
    private const float Pause = 0.1f;

    private float _prevTimeScale;
    private LevelManager? _levelManager;

    /// <summary>The mode's number, as the type input holds it.</summary>
    public string ScreenshotType { get; set; } = ((int)GameModeType.Line).ToString(CultureInfo.InvariantCulture);

    /// <summary>The last level to take, as the to-level input holds it (-1 for every level).</summary>
    public string ScreenshotToLevel { get; set; } = "1";

    public static bool IsScreenShotMode
    {
        get => Run.IsScreenShotMode;
        private set => Run.IsScreenShotMode = value;
    }

    public static void ClearSaves()
    {
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
        ApplicationUtils.Quit();
    }

    public static void AddHint() => PlayerPrefsManager.HintCount += 1;

    public static void SetLevel(int levelId)
    {
        GameManager.IsNeedLoadGame = false;
        PlayerPrefsManager.IsNeedLoadGame = true;
        PlayerPrefsManager.SaveWordCount = 0;
    }

    /// <summary>The last level id of a series: every level for -1, none below 1, else the limit within the pack.</summary>
    public static int LastLevelId(int levelsCount, int limit) =>
        limit == -1 ? levelsCount : limit <= 0 ? 0 : Math.Min(levelsCount + 1, limit) - 1;

    /// <summary>The mode a typed number names, with its level count; the line mode with no levels for any other number.</summary>
    public static (GameModeType Mode, int Count) ModeOf(int type, string language) =>
        Enum.IsDefined((GameModeType)type) ? ((GameModeType)type, GameConsts.GetLevelsCount(language, (GameModeType)type)) : (GameModeType.Line, 0);

    public void MakeScreenshots()
    {
        if (!int.TryParse(ScreenshotType, NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
            || !int.TryParse(ScreenshotToLevel, NumberStyles.Integer, CultureInfo.InvariantCulture, out int limit))
        {
            return;
        }

        (GameModeType mode, int count) = ModeOf(type, PlayerPrefsManager.CurrentLangugae);
        if (DeveloperTools.Enabled && _levelManager is not null)
        {
            StartRoutine(Series(mode, LastLevelId(count, limit)));
        }
    }

    protected override void Start()
    {
        _levelManager = ProjectServices.Require<LevelManager>();
        IsScreenShotMode = false;
    }

    private IEnumerator Series(GameModeType mode, int lastLevelId)
    {
        IsScreenShotMode = true;
        string folder = Directory.CreateDirectory(Path.Combine(DataPaths.Persistent, FolderName)).FullName;
        _prevTimeScale = Tweening.timeScale;
        Tweening.timeScale = ScreenshotTimeScale;
        for (int level = 0; level <= lastLevelId; level++)
        {
            _levelManager!.StartLevelById(mode, level);
            SetLevel(level);
            PlayerPrefsManager.IsNeedLoadGame = false;
            SceneLoadHelper.Instance.LoadScene(Scenes.Game);
            yield return Wait.Seconds(Pause);
            yield return Wait.EndOfFrame;
            File.WriteAllBytes(Path.Combine(folder, level.ToString(CultureInfo.InvariantCulture) + ".png"), FrameCapture.CaptureScreenshotAsTexture().EncodeToPNG());
            yield return Wait.Seconds(Pause);
        }

        IsScreenShotMode = false;
        Tweening.timeScale = _prevTimeScale;
        SceneLoadHelper.Instance.LoadScene(Scenes.Menu);
    }

    private static ScreenShotState Run => EngineLocal<ScreenShotState>.OfCurrent(static () => new ScreenShotState());

    private sealed class ScreenShotState
    {
        public bool IsScreenShotMode;
    }
}

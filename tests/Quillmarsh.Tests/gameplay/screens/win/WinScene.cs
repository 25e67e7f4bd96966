/*
 * Builds a headless engine, a canvas with its windows manager, the fake host and a lettered board,
 * and offers the steps a test needs to drive them. A test constructs the scene, calls Open, lets
 * time pass with Step or Seconds, and then reads the view, the host's recorded calls or the
 * backend's last frame. Clicks and keys go in as queued input and take effect in the frames that
 * follow. The services are registered in the shared project context and the device detector is a
 * static, so the scene must be disposed after use.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.Imaging;
using Hostbridge.UI;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Gameplay.Levels;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

/// <summary>
/// A 1080 × 1920 headless screen with the shipped content, a finished 8 × 8 board as a game screen hands it
/// over, and the win screen made from its template in a theme.
/// </summary>
internal sealed class WinScene : IDisposable
{
    /// <summary>How far the board frame's picture reaches beyond the frame on each side, times two.</summary>
    public const float FrameImageOutset = 24f;

    /// <summary>
    /// Holds MARSH at the start of row 1 and QUILL in columns 2 to 6 of row 7, counted from zero.
    /// MakeBoard marks exactly these cells as found, so changing a row means changing the pills and
    /// the found test too.
    /// </summary>
    private static readonly string[] Rows = ["HKDNREPC", "MARSHOST", "MHFDNGAR", "IGEDKMCE", "LNSRFHRE", "CTKAOUKD", "GOOWKNPF", "HKQUILLI"];

    private readonly LevelTestEngine _engine = new(contentDirectory: Path.Combine(AppContext.BaseDirectory, "content"));

    private readonly DesktopPluginHost _plugins = DesktopPlugins.Register(MessageDelivery.Immediate);

    /// <summary>Analytics texts sent through the plugins so far, oldest first.</summary>
    public List<string> Sent => _plugins.Calls.SelectMany(c => c.Args).OfType<string>().ToList();

    private readonly ContextBase _services = new();

    public WinScene(string theme = "light", bool tablet = false, int width = 1080, int height = 1920)
    {
        // Screen size and device type are set before the canvas is made, because its reference
        // size depends on both.
        Backend.ScreenWidth = width;
        Backend.ScreenHeight = height;
        ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet);
        // The game scenes' canvas, with its reference sizes per device class and orientation.
        var canvasObject = WindowsCanvas.Create("Canvas");
        Root = (RectTransform)canvasObject.transform;
        Manager = canvasObject.Get<WindowsManager>()!;
        // The win screen's template, in the requested theme, is the one window this manager can
        // make.
        var settings = new UiSceneSettings(new DevicePrefabs { Windows = { WinScreen2ViewTemplate.For(theme) } });
        Manager.Initialize(new List<UiSceneSettingsBase> { settings }, new FixedDevice(tablet), Localization);
        // One fake is bound under both interfaces, so status bar changes and game requests can be
        // read from the same object.
        _services.Bind<IWinScreenHost>(Host);
        _services.Bind<ITalvUtils>(Host);
        // Gives the line mode its text key; with the bracketed fake texts the next button then
        // reads "[game.mode.line] 13" after level 12.
        _services.Bind(new LevelsSettings { _titleSettingses = [new GameTitleSettings { gameModeType = GameModeType.Line, gameModeTextKey = "game.mode.line" }] });
        ProjectContext.RegisterContext(_services);
        // Lays the canvas out at once, before the board is parented to it.
        Canvas.ForceUpdateCanvases();
        Board = MakeBoard(Root, theme);
        Step();
    }

    public RectTransform Root { get; }

    public WindowsManager Manager { get; }

    public FakeLocalization Localization { get; } = new();

    public WinScreen2Controller? Controller { get; private set; }

    /// <summary>
    /// Throws until Open has been called, so a test that forgets it gets a clear message instead of
    /// a null reference.
    /// </summary>
    public WinScreen2View View => Controller?.CurrentView ?? throw new InvalidOperationException("The win screen is not open.");

    /// <summary>Opens the win screen through the windows manager, as a game screen does after a won level.</summary>
    public WinScreen2Controller Open(GameModeType mode, IEnumerable<ViewTemplate> widgets, WinScreenMode look = WinScreenMode.Default, AnalyticsManager.AnalyticsGameMode analytics = AnalyticsManager.AnalyticsGameMode.Standart)
    {
        // Hands over the one board made in the constructor, in the way a finished game passes on
        // its own.
        Controller = Manager.Open<WinScreen2Controller, WinScreen2Settings>(new WinScreen2Settings(widgets.ToList(), look, Board, analytics, mode))
            ?? throw new InvalidOperationException("The windows manager made no win screen.");
        return Controller;
    }

    public void PressEscape()
    {
        // Press and release are queued in separate frames, so the engine sees the key go down and
        // then up.
        Backend.QueueInput(s => s.SetKey(KeyCode.Escape, true));
        Step();
        Backend.QueueInput(s => s.SetKey(KeyCode.Escape, false));
        Step();
    }

    public BoardOnWinController Board { get; }

    public FakeWinHost Host { get; } = new();

    public HeadlessBackend Backend => (HeadlessBackend)_engine.Engine.Backend;

    public void Step(int frames = 1)
    {
        // Runs whole frames of a thirtieth of a second, the same frame length that Seconds uses.
        for (int i = 0; i < frames; i++)
        {
            _engine.Engine.Step(1f / 30f);
        }
    }

    public void Seconds(float seconds) => _engine.Engine.Run(seconds, 1f / 30f);

    public void Click(RectTransform target)
    {
        var corners = new Vector3[4];
        target.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre whatever the pivot.
        // No camera is passed, as for a canvas drawn straight onto the screen.
        Vector2 centre = RectTransformMath.WorldToScreenPoint(null, (corners[0] + corners[2]) * 0.5f);
        Backend.QueueInput(s => { s.SetPointer(centre); s.SetButton(0, true); });
        Step();
        // The button comes up over the same point one frame later, which completes the click on
        // the target.
        Backend.QueueInput(s => { s.SetPointer(centre); s.SetButton(0, false); });
        Step();
    }

    /// <summary>Texts on screen, in draw order.</summary>
    public List<string> Texts() => View.GetAllInChildren<GlyphmeshText>().Where(t => t.isActiveAndEnabled).Select(t => t.text).ToList();

    /// <summary>Saves the last frame when QM_SCREENSHOTS names a folder; a look-at aid, not a check.</summary>
    public void SaveShot(string name)
    {
        if (Environment.GetEnvironmentVariable("QM_SCREENSHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), Backend.RenderLastFrame().EncodeToPNG());
        }
    }

    public void Dispose()
    {
        // The shared context is cleared before the plugins and the engine beneath its services are
        // torn down.
        ProjectContext.UnregisterContext(_services);
        _plugins.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// Wires by hand the fields the board controller needs: shadow, frame and cells are siblings
    /// under one root, created in drawing order from back to front.
    /// </summary>
    private static BoardOnWinController MakeBoard(RectTransform parent, string theme)
    {
        Dictionary<string, Color> colors = WinScreenArt.ThemeColors(theme);
        Color surface = theme == "dark" ? new Color(0.18f, 0.165f, 0.153f, 1f) : Color.white;
        // A theme without this colour falls back to black letters; the pills have fallbacks of
        // their own.
        Color letters = colors.GetValueOrDefault("cell_text", Color.black);
        GlyphmeshFontAsset? bold = GlyphmeshFontAsset.Load(GlyphmeshSettings.DefaultBoldFontPath);

        var root = new SceneObject("Board", typeof(RectTransform));
        var rootRect = (RectTransform)root.transform;
        rootRect.SetParent(parent, false);
        rootRect.sizeDelta = new Vector2(960f, 960f);
        var board = root.Add<BoardOnWinController>();
        board._screenRoot = parent;
        board._boardRoot = rootRect;

        board._shadowRect = Box("Shadow", rootRect, Vector2.zero, new Vector2(960f, 960f));
        var shadow = board._shadowRect.sceneObject.Add<Image>();
        shadow.sprite = WinScreenArt.Sprite("shadow_soft");
        shadow.type = Image.Type.Sliced;
        shadow.color = new Color(0f, 0f, 0f, 0.25f);
        board._shadowCanvasGroup = board._shadowRect.sceneObject.Add<CanvasGroup>();

        board._frameRect = Box("Frame", rootRect, Vector2.zero, new Vector2(940f, 940f));
        // The frame's picture reaches a little beyond the frame, as a soft edge would.
        var frameImage = Box("FrameImage", board._frameRect, Vector2.zero, new Vector2(FrameImageOutset, FrameImageOutset));
        // With the anchors stretched to the frame, the size given above is added to the frame's
        // own: 940 + 24 = 964, or 12 beyond it on each side.
        frameImage.anchorMin = Vector2.zero;
        frameImage.anchorMax = Vector2.one;
        board._frameImage = frameImage.sceneObject.Add<Image>();
        board._frameImage.sprite = WinScreenArt.Sprite("board");
        board._frameImage.type = Image.Type.Sliced;
        board._frameImage.color = surface;

        var content = Box("Cells", rootRect, Vector2.zero, new Vector2(920f, 920f));
        board._boardContent = content;
        // The cells begin with a canvas and raycaster of their own, as the board controller later
        // deals with their sorting.
        board._boardContentCanvas = content.sceneObject.Add<Canvas>();
        board._boardContentRaycaster = content.sceneObject.Add<CanvasRaycaster>();
        // The pills are made before the letters, so they are drawn behind them.
        Pill(content, 1, 0, 4, colors.GetValueOrDefault("word_color_0", Color.red));
        Pill(content, 7, 2, 6, colors.GetValueOrDefault("word_color_1", Color.blue));
        float cell = 920f / 8f;
        for (int row = 0; row < 8; row++)
        {
            for (int col = 0; col < 8; col++)
            {
                // Places cells around the content's centre with y pointing up. A cell is 920 / 8 =
                // 115 wide, so row 0, column 0 sits at (-402.5, 402.5) and row 7, column 7 at
                // (402.5, -402.5).
                var letter = Box("Cell", content, new Vector2((col - 3.5f) * cell, (3.5f - row) * cell), new Vector2(cell, cell)).sceneObject.Add<GlyphmeshText>();
                if (bold != null)
                {
                    letter.font = bold;
                }

                // Letters lying on a pill turn white; these ranges must match the two Pill calls
                // above.
                bool found = (row == 1 && col <= 4) || (row == 7 && col >= 2 && col <= 6);
                letter.fontSize = 56f;
                letter.color = found ? Color.white : letters;
                letter.alignment = TextAlignment.Center;
                letter.SetText(Rows[row][col].ToString());
            }
        }

        return board;
    }

    /// <summary>
    /// Spans the columns from and to, both included, and is centred between them. For row 1,
    /// columns 0 to 4, the middle column is 2, which gives x = -1.5 × 115 = -172.5, y = 2.5 × 115 =
    /// 287.5 and a size of 567 × 99.
    /// </summary>
    private static void Pill(RectTransform content, int row, int from, int to, Color color)
    {
        float cell = 920f / 8f;
        float mid = (from + to) / 2f;
        var pill = Box("Found", content, new Vector2((mid - 3.5f) * cell, (3.5f - row) * cell), new Vector2((to - from + 1) * cell - 8f, cell - 16f)).sceneObject.Add<Image>();
        pill.sprite = WinScreenArt.Sprite("pill");
        pill.type = Image.Type.Sliced;
        pill.color = color;
    }

    private static RectTransform Box(string name, RectTransform parent, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        // Parenting without keeping the world position leaves the local scale alone; size and
        // position are then set relative to the new parent.
        rt.SetParent(parent, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }
}

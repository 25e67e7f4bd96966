/*
 * Brings up what the rewarded flow needs and gives tests the means to drive it. After construction
 * a test sets the host's ad outcome, calls Init with its items and Request with a key, then lets
 * frames pass with Run or Click. The states reported on the way collect in States, and Events
 * reads the analytics back from the file in the data directory. Dispose shuts down the plugins and
 * the engine before it removes that directory.
 */
using Hostbridge;
using Hostbridge.UI;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Quillmarsh.Tests.App.Localization;
using Talvonar.Ads;
using Talvonar.Analytics;
using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.Rewarded;
using Talvonar.Themes;

namespace Quillmarsh.Tests.Services.Rewarded;

/// <summary>
/// A headless game with the desktop plugins, the game's texts, a base scene and (unless told otherwise) the
/// scene "Rewarded"; the flow runs over the real ads manager, so a test scripts ad outcomes through the host.
/// </summary>
internal sealed class RewardedFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Field initialisers run before the constructor body, so the directory exists when the engine
    /// receives its path.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("quillmarsh-rewarded-").FullName;

    public RewardedFixture(bool withScene = true)
    {
        Engine = Engine.CreateHeadless(new EngineOptions
        {
            DataDirectory = _data,
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            LogToFile = false,
        });
        Host = DesktopPlugins.Register(MessageDelivery.Immediate);
        // Base is registered ahead of Rewarded, so the game starts on it and the popup's scene is
        // left for the flow to load.
        Engine.RegisterScene(SceneDefinition.Of("Base", () => new SceneObject("Root")));
        if (withScene)
        {
            Engine.RegisterScene(RewardedScene.Definition());
        }

        Engine.LoadFirstScene();
        Engine.Step(Frame);
        Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
        // English, whatever the machine's language.
        PlayerPrefsManager.IsLanguageChoose = true;
        var texts = new LocalizationTextFileProvider(new LanguageDetectorQz(new DeviceLanguages()), LocalizationAssets.LoadFiles(), LocalizationAssets.LoadCultureInfo());
        texts.Initialize();
        new LocalizationController(texts).Initialize();
        // The theme state is static and outlives a fixture, so it is set up only while the count
        // is still negative.
        if (ThemeManager.ThemeCount < 0)
        {
            new ThemeManager().Init(new PlayerPrefsDataProvider(new NimbicJsonProvider()), ThemesCatalogFiles.Load(DataPaths.Content, ThemeColors.ManifestSprite));
        }

        Ads = new AdsManager();
        Ads.Initialize();
        Engine.Step(Frame);
        Ads.IsRewardedEnable = true;
        Manager = new RewardedManager();
    }

    public Engine Engine { get; }

    public DesktopPluginHost Host { get; }

    public AdsManager Ads { get; }

    public ScriptedConfig Config { get; } = new();

    public RewardedManager Manager { get; }

    public List<string> States { get; } = new();

    public RewardedPopupVc? Popup => EngineObject.FindObjectOfType<RewardedPopupVc>();

    public bool SceneLoaded => SceneLoader.GetSceneByName(RewardedManager._SceneName).IsValid();

    /// <summary>
    /// The two reward sizes differ, so the recorded count tells which path granted: CompletedAd:1
    /// for an ad, CompletedAd:5 for the special button. A freeAfter of -1 is never free, and 1
    /// grants after one failed try.
    /// </summary>
    public static RewardedItem Item(string key = "hint", int freeAfter = -1, bool showPopup = false, ViewTemplate? special = null) => new()
    {
        Key = key,
        Placement = key + "_placement",
        FreeAfter = freeAfter,
        CountRewards = 1,
        ShowPopup = showPopup,
        TitleKey = "rewarded.time.title",
        DescriptionLocalizationKey = "rewarded.time.description",
        ButtonOkKey = "rewarded.time.ok",
        ButtonCancelKey = "rewarded.time.cancel",
        SpecialButton = special,
        SpecialCountReward = 5,
        SpecialPrice = 20,
    };

    /// <summary>
    /// Has to run before Request, which looks up its key among these items. The manager keeps
    /// asking Config, so a value changed later still counts.
    /// </summary>
    public void Init(params RewardedItem[] items) =>
        Manager.Init(new RewardedManagerSetup(null, Ads, Config), new RewardedManagerSettings { _rewardedItems = [.. items] });

    /// <summary>Asks for the reward, recording each state as "State" or "State:count" (with "+free" for a free grant).</summary>
    public void Request(string key, Action<RewardedState>? onState = null) => Manager.GetReward(key, (state, count, fallback, extra) =>
    {
        string text = state.ToString();
        if (state == RewardedState.CompletedAd)
        {
            text += ":" + count + (extra is RewardedAdditionalData { IsFreeAfter: true } ? "+free" : "");
        }
        else if (fallback is MessageFallbackData message)
        {
            // A fallback message, such as the one for an unknown key, follows the state after a
            // colon.
            text += ":" + message.Message;
        }

        // Recorded before the callback runs, so a test that aborts inside onState still finds the
        // state that triggered it.
        States.Add(text);
        onState?.Invoke(state);
    });

    public void Run(float seconds)
    {
        // The tolerance absorbs rounding in the summed float: 0.5 s is 30 frames of 1/60, and a
        // sum just under 0.5 would otherwise add a 31st. Zero or less runs no frame.
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            Engine.Step(Frame);
        }
    }

    public void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        Vector3 centre = rect.TransformPoint(rect.rect.center);
        // The world position serves as the pointer position without conversion, so the target's
        // world units have to match screen pixels.
        var point = new Vector2(centre.x, centre.y);
        var backend = (HeadlessBackend)Engine.Backend;
        backend.QueueInput(s =>
        {
            s.SetPointer(point);
            s.SetButton(0, true);
        });
        Engine.Step(Frame);
        // The release goes into a frame of its own, so the button sees the press first and its end
        // one step later.
        backend.QueueInput(s => s.SetButton(0, false));
        Engine.Step(Frame);
    }

    /// <summary>The module's analytics events so far: name and parameters as "k=v" joined by spaces.</summary>
    public static List<string> Events(string name)
    {
        string file = Path.Combine(DataPaths.Persistent, AnalyticsSink.FileName);
        // No file means that no event has been written yet, which reads as an empty list.
        if (!File.Exists(file))
        {
            return [];
        }

        return File.ReadAllLines(file)
            .Select(JObject.Parse)
            .Where(line => (string?)line["event"] == name)
            .Select(line => string.Join(" ", ((JObject)line["params"]!).Properties().Select(p => p.Name + "=" + p.Value)))
            .ToList();
    }

    public void Dispose()
    {
        Host.Dispose();
        Engine.Dispose();
        // A directory that cannot be deleted, for example because a file is in use, is left behind
        // and does not fail the test.
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

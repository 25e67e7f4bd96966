using Hostbridge;
using SoundEngine;
using Talvonar.Localization;
using Talvonar.RateUs;

namespace Quillmarsh;

/// <summary>
/// The win screen's host over the services that exist: localisation, the sound front, the level manager and the
/// scene load helper, and the rate prompt when one is bound.
/// </summary>
public sealed class DefaultWinScreenHost : IWinScreenHost
{
    public string Localize(string key) => ProjectServices.Optional<ILocalizationController>()?.GetValueByKey(key) ?? key;

    public void PlaySound(string soundId) => PlaybackController.PlaySound(soundId);

    public bool NeedShowRateUs() => RateUs?.Controller?.NeedShowRateUs().Result ?? false;

    public void ShowRateDialog(int placement) => RateUs?.ShowRateDialog((RateUsAnalytics.Placement)placement);

    public void StartNextLevel(GameModeType gameModeType)
    {
        GameManager.StartGameScene = GameConsts.Screens.WinScreen;
        ProjectServices.Require<LevelManager>().StarLevel(gameModeType);
    }

    // The game scene's road starts the level: the mixed-mode pick, one-word levels in their scene, level-started.
    public void LoadScene(int sceneIndex) => SceneLoadHelper.Instance.LoadScene((Scenes)sceneIndex);

    private static RateUsController? RateUs => ProjectServices.Optional<RateUsController>();
}

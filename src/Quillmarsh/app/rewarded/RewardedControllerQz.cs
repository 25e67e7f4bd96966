using SoundEngine;
using Talvonar.Rewarded;

namespace Quillmarsh;

/// <summary>The game's owner of the rewarded-ad flow: starts it with the game's keys and plays its click.</summary>
internal sealed class RewardedControllerQz
{
    public RewardedControllerQz(RewardedManager manager, RewardedManagerSetup setup, RewardedManagerSettings settings)
    {
        Manager = manager;
        manager.Init(setup, settings);
        manager.SoundRequested += OnSoundRequested;
    }

    public RewardedManager Manager { get; }

    private static void OnSoundRequested(SoundPlacement placement) => PlaybackController.PlaySound(SoundId.button_press.ToString());
}

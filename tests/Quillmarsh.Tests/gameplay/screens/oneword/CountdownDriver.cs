using Hostbridge;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

/// <summary>Runs a round's countdown on the engine's frame clock, as the keyed timers do for the screens.</summary>
public sealed class CountdownDriver : MonoBehaviour
{
    public OneWordRound? Round;

    protected override void Update() => Round?.Tick(Time.deltaTime);
}

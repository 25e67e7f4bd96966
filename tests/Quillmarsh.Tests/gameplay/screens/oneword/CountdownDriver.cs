using Hostbridge;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

/// <summary>Runs a countdown on the engine's frame clock, as the keyed timers do for the screens.</summary>
public sealed class CountdownDriver : SceneBehaviour
{
    public Action<float>? Tick;

    public static void Run(Action<float> tick) => new SceneObject("timers", typeof(CountdownDriver)).Get<CountdownDriver>()!.Tick = tick;

    protected override void Update() => Tick?.Invoke(Time.frameDelta);
}

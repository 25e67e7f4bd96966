using Hostbridge.Rendering;

namespace Hostbridge;

/// <summary>What the engine needs of the machine it runs on: a screen, input, and a place to draw.</summary>
public interface IHostBackend
{
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Dots per inch of the screen; 0 when the platform cannot tell.</summary>
    float Dpi { get; }

    /// <summary>Fills the input state for the frame that starts now.</summary>
    void PollInput(InputState input);

    /// <summary>Shows the frame's draw list.</summary>
    void Present(DrawList drawList);
}

using Rl = Raylib_cs.Raylib;

namespace Hostbridge.Raylib;

/// <summary>Minimises the raylib window, the desktop's way of going to the background.</summary>
internal sealed class RaylibWindowControl : IWindowControl
{
    public void Minimise() => Rl.MinimizeWindow();
}

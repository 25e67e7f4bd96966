using System.Runtime.InteropServices;

namespace Hostbridge.Tests;

/// <summary>Moves the X server's pointer and presses its left button as a device would (the XTEST extension).</summary>
internal sealed partial class FakePointer : IDisposable
{
    private readonly nint _display;

    private FakePointer(nint display) => _display = display;

    public static FakePointer Open()
    {
        nint display = XOpenDisplay(0);
        Assert.True(display != 0, "the X server answers");
        return new FakePointer(display);
    }

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
    }

    /// <summary>Moves and clicks in one go, so both reach the server before the window's next poll.</summary>
    public void MoveAndClick(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XFlush(_display);
    }

    /// <summary>Presses (or lets go of) the left button and sends it at once.</summary>
    public void Button(bool press)
    {
        XTestFakeButtonEvent(_display, 1, press ? 1 : 0, 0);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}

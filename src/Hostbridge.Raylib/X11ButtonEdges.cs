using System.Runtime.InteropServices;

namespace Hostbridge.Raylib;

/// <summary>
/// The mouse buttons' presses and releases as the X server reports them (XInput 2 raw events on the root
/// window, over a connection of our own), each with the pointer where it happened when that is known. Where there
/// is no X server or no XInput 2, it reports nothing.
/// </summary>
/// <remarks>
/// Raw events carry no position. The pointer's moves over the game's window, which this connection also listens
/// to, come in the same order as the raw events, so a press lands where the last move before it left the pointer.
/// While a button is held the window that took the press has the pointer to itself and no moves reach this
/// connection: a release's place is the first move after it, or where the window sees the pointer once it rests.
/// </remarks>
internal sealed unsafe class X11ButtonEdges : IDisposable
{
    private const int MotionNotify = 6;
    private const int EnterNotify = 7;
    private const int LeaveNotify = 8;
    private const int GenericEvent = 35;
    private const long PointerMotionMask = 1L << 6;
    private const long EnterWindowMask = 1L << 4;
    private const long LeaveWindowMask = 1L << 5;
    private const nuint Cardinal = 6;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int EventBytes = 192;

    // The pointer's x and y in a motion or crossing event, after its type, serial, flag, display, three windows and time.
    private const int PointerXOffset = 64;

    private readonly List<ButtonEdge>[] _edges = [new(), new(), new()];
    private readonly nint _display;
    private readonly int _opcode;

    // Where the last move over the window left the pointer; none while a button holds it or it is elsewhere.
    private Vector2? _pointer;
    private int _held;
    private bool _releaseWaitsForMove;
    private bool _outside;

    private X11ButtonEdges(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Null where no X server with XInput 2 answers.</summary>
    public static X11ButtonEdges? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            // From 2.1 on, raw events reach the root window also while another client holds the pointer grab.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }

            byte* mask = stackalloc byte[4];
            mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var eventMask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
            nuint root = XDefaultRootWindow(display);
            XISelectEvents(display, root, &eventMask, 1);
            // Other clients may watch a window's moves too; the presses stay the window's own.
            if (FindOwnWindow(display, root) is { } window)
            {
                XSelectInput(display, window, PointerMotionMask | EnterWindowMask | LeaveWindowMask);
            }

            XFlush(display);
            return new X11ButtonEdges(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The presses and releases of buttons 0 (left), 1 (right) and 2 (middle) collected and not yet taken, with the
    /// pointer in window coordinates where known; the reader removes what it takes.
    /// </summary>
    public List<ButtonEdge> this[int button] => _edges[button];

    public void Clear()
    {
        foreach (List<ButtonEdge> edges in _edges)
        {
            edges.Clear();
        }
    }

    /// <summary>
    /// The pointer as the window saw it at its last poll. With no button held and no move since the last release,
    /// the pointer has stayed there: a press that comes next lands there.
    /// </summary>
    public void Rest(Vector2 pointer)
    {
        if (_held == 0 && _pointer is null && !_outside && _edges[0].Count == 0 && _edges[1].Count == 0 && _edges[2].Count == 0)
        {
            _pointer = pointer;
            _releaseWaitsForMove = false;
        }
    }

    /// <summary>Adds what the server reported since the last collection.</summary>
    public void Collect()
    {
        byte* xevent = stackalloc byte[EventBytes];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, xevent);
            int type = *(int*)xevent;
            if (type is MotionNotify or EnterNotify)
            {
                _outside = false;
                Moved(new Vector2(*(int*)(xevent + PointerXOffset), *(int*)(xevent + PointerXOffset + 4)));
                continue;
            }

            if (type == LeaveNotify)
            {
                _outside = true;
                _pointer = null;
                continue;
            }

            var cookie = (EventCookie*)xevent;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0)
            {
                continue;
            }

            if (cookie->EventType is RawButtonPress or RawButtonRelease)
            {
                int button = ((RawEvent*)cookie->Data)->Detail switch
                {
                    1 => 0,
                    3 => 1,
                    2 => 2,
                    _ => -1,
                };
                if (button >= 0)
                {
                    Edge(button, cookie->EventType == RawButtonPress);
                }
            }

            XFreeEventData(_display, cookie);
        }
    }

    private void Edge(int button, bool pressed)
    {
        _edges[button].Add(new ButtonEdge(pressed, pressed ? _pointer : null));
        _held = Math.Max(0, _held + (pressed ? 1 : -1));
        _releaseWaitsForMove = !pressed;
        _pointer = null;
    }

    private void Moved(Vector2 at)
    {
        if (_releaseWaitsForMove)
        {
            _releaseWaitsForMove = false;
            foreach (List<ButtonEdge> edges in _edges)
            {
                if (edges.Count > 0 && edges[^1] is { Pressed: false, At: null } release)
                {
                    edges[^1] = release with { At = at };
                }
            }
        }

        if (_held == 0)
        {
            _pointer = at;
        }
    }

    // The game's window: the newest one of this process that is shown (a window the process closed may linger).
    private static nuint? FindOwnWindow(nint display, nuint root)
    {
        nuint pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
        if (pidAtom == 0)
        {
            return null;
        }

        nuint? found = null;
        var pending = new Stack<nuint>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            nuint window = pending.Pop();
            if (window != root && HasPid(display, window, pidAtom, Environment.ProcessId) && (found is null || window > found))
            {
                found = window;
            }

            if (XQueryTree(display, window, out _, out _, out nuint* children, out uint count) != 0 && children != null)
            {
                for (uint i = 0; i < count; i++)
                {
                    pending.Push(children[i]);
                }

                XFree(children);
            }
        }

        return found;
    }

    private static bool HasPid(nint display, nuint window, nuint pidAtom, int pid)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out byte* value) != 0 || value == null)
        {
            return false;
        }

        bool matches = format == 32 && items == 1 && *(long*)value == pid;
        XFree(value);
        return matches;
    }

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(nint display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XPending(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(nint display, byte* xevent);

    [DllImport("libX11.so.6")]
    private static extern int XGetEventData(nint display, EventCookie* cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(nint display, EventCookie* cookie);

    [DllImport("libX11.so.6")]
    private static extern int XSelectInput(nint display, nuint window, long mask);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPStr)] string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(nint display, nuint window, nuint property, long offset, long length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* value);

    [DllImport("libX11.so.6")]
    private static extern int XFree(void* data);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}

using System.Text;

namespace Hostbridge;

/// <summary>
/// What the input devices did this frame. The backend fills it at the start of each frame;
/// positions are screen pixels with the origin at the bottom left.
/// </summary>
public sealed class InputState
{
    private const int Buttons = 3;
    private readonly bool[] _held = new bool[Buttons];
    private readonly bool[] _down = new bool[Buttons];
    private readonly bool[] _up = new bool[Buttons];
    private readonly HashSet<KeyCode> _keysHeld = new();
    private readonly HashSet<KeyCode> _keysDown = new();
    private readonly HashSet<KeyCode> _keysUp = new();
    private readonly List<Touch> _touches = new();

    public Vector2 PointerPosition { get; private set; }
    /// <summary>The mouse wheel's turn this frame, in notches; positive y turns away from the user.</summary>
    public Vector2 ScrollDelta { get; set; }
    public bool MultiTouchEnabled { get; set; } = true;
    public bool TouchSupported { get; set; }
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>
    /// The characters typed this frame, in order, in any script. Only printable characters: backspace,
    /// return and escape are read as keys.
    /// </summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Forgets what happened last frame; held buttons and keys stay held.</summary>
    public void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        _keysDown.Clear();
        _keysUp.Clear();
        _touches.Clear();
        ScrollDelta = Vector2.zero;
        TypedText = "";
    }

    public void SetPointer(Vector2 position) => PointerPosition = position;

    public void SetButton(int button, bool held)
    {
        if ((uint)button >= Buttons || _held[button] == held)
        {
            return;
        }

        _held[button] = held;
        if (held)
        {
            _down[button] = true;
        }
        else
        {
            _up[button] = true;
        }
    }

    public void SetKey(KeyCode key, bool held)
    {
        if (held ? _keysHeld.Add(key) : _keysHeld.Remove(key))
        {
            (held ? _keysDown : _keysUp).Add(key);
        }
    }

    /// <summary>
    /// Sets a key from its state at the poll and whether the device reported a press since the last poll: a press
    /// let go again before the poll still counts as pressed and released this frame, and a held key pressed
    /// anew was released and pressed again.
    /// </summary>
    public void SetKey(KeyCode key, bool held, bool pressedSinceLastPoll)
    {
        if (pressedSinceLastPoll && _keysHeld.Contains(key) == held)
        {
            SetKey(key, !held);
        }

        SetKey(key, held);
    }

    public void AddTouch(Touch touch) => _touches.Add(touch);

    /// <summary>Adds one typed Unicode code point; control characters and values that are no code point are dropped.</summary>
    public void AddTypedCharacter(int codePoint)
    {
        if (Rune.TryCreate(codePoint, out Rune typed) && !Rune.IsControl(typed))
        {
            TypedText += typed.ToString();
        }
    }

    public bool Button(int button) => (uint)button < Buttons && _held[button];
    public bool ButtonDown(int button) => (uint)button < Buttons && _down[button];
    public bool ButtonUp(int button) => (uint)button < Buttons && _up[button];
    public bool Key(KeyCode key) => _keysHeld.Contains(key);
    public bool KeyDown(KeyCode key) => _keysDown.Contains(key);
    public bool KeyUp(KeyCode key) => _keysUp.Contains(key);
    public bool AnyKeyDown => _keysDown.Count > 0 || _down[0] || _down[1] || _down[2];
}

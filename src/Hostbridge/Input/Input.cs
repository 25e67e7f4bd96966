namespace Hostbridge;

/// <summary>The current engine's input: the pointer, keys, typed text and touches of this frame.</summary>
public static class Input
{
    private static InputState State => Engine.RequireCurrent().Input;

    public static Vector3 mousePosition => State.PointerPosition;
    public static Vector2 mouseScrollDelta => State.ScrollDelta;
    public static bool anyKeyDown => State.AnyKeyDown;

    /// <summary>The printable characters typed this frame, in order.</summary>
    public static string inputString => State.TypedText;
    public static int touchCount => State.Touches.Count;
    public static bool touchSupported => State.TouchSupported;

    public static bool allowMultiTouch
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    public static Touch GetTouch(int index) => State.Touches[index];
    public static bool ButtonHeld(int button) => State.Button(button);
    public static bool ButtonPressed(int button) => State.ButtonDown(button);
    public static bool ButtonReleased(int button) => State.ButtonUp(button);
    public static bool KeyHeld(KeyCode key) => State.Key(key);
    public static bool KeyPressed(KeyCode key) => State.KeyDown(key);
    public static bool KeyReleased(KeyCode key) => State.KeyUp(key);
}

/*
 * Builds one table, when the class is initialised, that pairs engine key codes with raylib keys:
 * 16 pairs are written out and three loops add 48 more, 64 in all.
 */
using Raylib_cs;

namespace Hostbridge.Raylib;

/// <summary>The engine's key codes and the raylib keys they are read from.</summary>
internal static class RaylibKeys
{
    public static readonly (KeyCode Code, KeyboardKey Key)[] Map = Build();

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
        };
        // Adding i steps an enum's number, so both enums must number their digits consecutively
        // and in the same order: i = 3 pairs Alpha0 + 3 with Zero + 3. The letter and function key
        // loops rest on the same rule.
        for (int i = 0; i < 10; i++)
        {
            map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (int i = 0; i < 26; i++)
        {
            map.Add((KeyCode.A + i, KeyboardKey.A + i));
        }

        // The last step, i = 11, pairs F1 + 11 on both sides; later function keys get no entry.
        for (int i = 0; i < 12; i++)
        {
            map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        }

        return map.ToArray();
    }
}

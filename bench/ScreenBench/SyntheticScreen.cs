/*
 * Draws a fixed imitation of the game screen with direct raylib calls, giving the benchmark a
 * plain frame to time in alternation with the game's own. The constructor loads the fonts and
 * picks the letters once, and needs an open raylib window because the glyphs go into textures.
 * Draw then issues one whole frame from a state and a frame number. No animation state is kept
 * between calls, so movement comes from the frame number alone.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace ScreenBench;

/// <summary>
/// What a plain raylib program would draw for the same screen at 1080 × 1920, layer by layer: the
/// background, the board's shadow, border and panel, 10 × 10 letters, the top bar, twelve clue words and
/// the hint button; during a drag a selection bar along the bottom row; on the win screen a backdrop,
/// turning rays, falling confetti, a title and a button.
/// </summary>
internal sealed class SyntheticScreen : IDisposable
{
    /// <summary>
    /// In pixels with y growing downwards; Side comes to 984, so a cell is 98.4 wide.
    /// </summary>
    private const float Margin = 48f, Top = 260f, Side = 1080f - 2f * Margin;
    private const int Letters = RealGame.Side;

    private static readonly Color Background = new(0xFB, 0xF6, 0xEE, 0xFF);
    private static readonly Color Shadow = new(0x3B, 0x2A, 0x1A, 0x33);
    private static readonly Color Border = new(0xEA, 0xDF, 0xCF, 0xFF);
    private static readonly Color Ink = new(0x3A, 0x33, 0x2D, 0xFF);
    private static readonly Color Ink2 = new(0x75, 0x6C, 0x62, 0xFF);
    private static readonly Color Primary = new(0x25, 0x79, 0x6E, 0xFF);
    private static readonly Color Selection = new(0xE9, 0x8A, 0x7A, 0x80);

    private readonly Font _bold;
    private readonly Font _regular;
    private readonly string[] _cells = new string[Letters * Letters];
    private readonly string[] _clues = ["HOUSE", "GARDEN", "WINTER", "RIVER", "SILVER", "BRIDGE", "MARKET", "FOREST", "CANDLE", "PLANET", "BASKET", "ORANGE"];

    public SyntheticScreen()
    {
        string fonts = Path.Combine(AppContext.BaseDirectory, "content", "Fonts");
        // Code points 32 to 126, printable ASCII; text drawn with these fonts has to stay in that
        // range.
        int[] latin = Enumerable.Range(32, 95).ToArray();
        _bold = Rl.LoadFontEx(Path.Combine(fonts, "NotoSans-Bold.ttf"), 72, latin, latin.Length);
        _regular = Rl.LoadFontEx(Path.Combine(fonts, "NotoSans-Regular.ttf"), 48, latin, latin.Length);
        // Text is drawn at other sizes than the fonts were loaded at (40 and 96 from 72, for
        // example), so the glyphs are scaled and need smoothing.
        Rl.SetTextureFilter(_bold.Texture, TextureFilter.Bilinear);
        Rl.SetTextureFilter(_regular.Texture, TextureFilter.Bilinear);
        // The fixed seed repeats the same letters from run to run, and building the strings here
        // keeps that work out of the timed frames.
        var random = new Random(7);
        for (int i = 0; i < _cells.Length; i++)
        {
            _cells[i] = ((char)('A' + random.Next(26))).ToString();
        }
    }

    public void Draw(ScreenState state, int frame)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(Background);
        DrawBoard();
        if (state == ScreenState.Drag)
        {
            // Runs there and back in 18 steps of two frames, as RealGame.DragStep does: frame 18
            // gives column 9, frame 20 gives column 8, frame 36 is back at 0.
            int along = frame / 2 % (2 * Letters - 2);
            int column = along < Letters ? along : 2 * Letters - 2 - along;
            float cell = Side / Letters;
            // Covers columns 0 to column inclusive, inset by 8 on each side: 82.4 wide at column
            // 0, 968 at column 9.
            var bar = new Rectangle(Margin + 8f, Top + Side - cell + 8f, (column + 1) * cell - 16f, cell - 16f);
            Rl.DrawRectangleRounded(bar, 1f, 12, Selection);
        }

        if (state == ScreenState.Win)
        {
            // The board has already been drawn beneath, so a win frame pays for both layers.
            DrawWin(frame);
        }

        Rl.EndDrawing();
    }

    private void DrawBoard()
    {
        float cell = Side / Letters;
        // Painted back to front, since later shapes cover earlier ones; the shadow has to come
        // before the border and panel.
        Rl.DrawRectangleRounded(new Rectangle(Margin - 56f, Top - 56f + 16f, Side + 112f, Side + 112f), 0.12f, 16, Shadow);
        Rl.DrawRectangleRounded(new Rectangle(Margin - 6f, Top - 6f, Side + 12f, Side + 12f), 0.08f, 16, Border);
        Rl.DrawRectangleRounded(new Rectangle(Margin, Top, Side, Side), 0.08f, 16, Color.White);
        for (int row = 0; row < Letters; row++)
        {
            for (int column = 0; column < Letters; column++)
            {
                string letter = _cells[row * Letters + column];
                Vector2 size = Rl.MeasureTextEx(_bold, letter, 40f, 0f);
                var at = new Vector2(Margin + (column + 0.5f) * cell - size.X / 2f, Top + (row + 0.5f) * cell - size.Y / 2f);
                Rl.DrawTextEx(_bold, letter, at, 40f, 0f, Ink);
            }
        }

        Rl.DrawCircle(108, 120, 60f, Primary);
        Rl.DrawCircle(972, 120, 60f, Primary);
        DrawCentred(_bold, "Level 1500", 540f, 120f, 38f, Ink2);
        for (int i = 0; i < _clues.Length; i++)
        {
            // Three clues to a row: index 4 lands at x 540, y 1398.
            DrawCentred(_regular, _clues[i], 270f + i % 3 * 270f, Top + Side + 90f + i / 3 * 64f, 44f, Ink2);
        }

        Rl.DrawCircle(540, 1720, 84f, Primary);
    }

    private void DrawWin(int frame)
    {
        Rl.DrawRectangle(0, 0, 1080, 1920, Background);
        var centre = new Vector2(540f, 760f);
        float turn = frame * 0.6f;
        for (int ray = 0; ray < 16; ray++)
        {
            float a = (turn + ray * 22.5f) * MathF.PI / 180f, b = a + 9f * MathF.PI / 180f;
            // The larger angle goes first because raylib wants counter-clockwise corners and y
            // points down; swapped, the ray would be culled. The 1400 length outreaches the
            // farthest corner, about 1280 away.
            Rl.DrawTriangle(centre, centre + 1400f * new Vector2(MathF.Cos(b), MathF.Sin(b)), centre + 1400f * new Vector2(MathF.Cos(a), MathF.Sin(a)), new Color(0xF2, 0xC9, 0x4C, 0x40));
        }

        // Reseeding each frame gives every piece the same start, speed and colour again, so only
        // the frame number moves it. The number and order of draws must not depend on the frame,
        // or pieces would jump.
        var random = new Random(3);
        for (int piece = 0; piece < 120; piece++)
        {
            float x = random.Next(1080), speed = 3f + random.Next(6);
            float y = (random.Next(1920) + frame * speed) % 1920f;
            var colour = new Color((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)255);
            Rl.DrawRectanglePro(new Rectangle(x, y, 18f, 28f), new Vector2(9f, 14f), frame * speed + piece * 17f, colour);
        }

        DrawCentred(_bold, "Excellent!", 540f, 760f, 96f, Ink);
        Rl.DrawRectangleRounded(new Rectangle(240f, 1500f, 600f, 160f), 1f, 16, Primary);
        DrawCentred(_bold, "Next", 540f, 1580f, 64f, Color.White);
    }

    private static void DrawCentred(Font font, string text, float x, float y, float size, Color colour)
    {
        Vector2 measured = Rl.MeasureTextEx(font, text, size, 0f);
        Rl.DrawTextEx(font, text, new Vector2(x - measured.X / 2f, y - measured.Y / 2f), size, 0f, colour);
    }

    /// <summary>
    /// Has to run while the window is still open; Program declares the window first, so its using
    /// disposes this earlier.
    /// </summary>
    public void Dispose()
    {
        Rl.UnloadFont(_bold);
        Rl.UnloadFont(_regular);
    }
}

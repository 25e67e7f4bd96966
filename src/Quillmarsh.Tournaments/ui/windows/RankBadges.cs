/*
 * Draws the badge sprites pixel by pixel and pairs them with their trophy type and text colour.
 * Tiers goes through Tier and Disc for each entry, which creates a new texture and sprite, so
 * callers should keep the result instead of asking again for every row.
 */
using Hostbridge;

namespace Talvonar.Tournaments.UI;

/// <summary>The rank badges of the top places: a medal-coloured disc with a lighter rim, drawn in code.</summary>
internal static class RankBadges
{
    private const int Size = 64;

    /// <summary>The tiers the windows know: badge colour and the rank number's colour (0xRRGGBBAA).</summary>
    public static RankInfo[] Tiers() =>
    [
        Tier(TrophyType.Gold, new Color(0.96f, 0.75f, 0.22f, 1f), 0x5A3A00FF),
        Tier(TrophyType.Silver, new Color(0.72f, 0.75f, 0.80f, 1f), 0x2F3640FF),
        Tier(TrophyType.Bronze, new Color(0.80f, 0.52f, 0.30f, 1f), 0xFFFFFFFF),
        Tier(TrophyType.Copper, new Color(0.62f, 0.40f, 0.30f, 1f), 0xFFFFFFFF),
    ];

    private static RankInfo Tier(TrophyType type, Color colour, uint text) => new() { type = type, sprite = Disc(colour), color = text };

    private static Sprite Disc(Color colour)
    {
        var texture = new Texture2D(Size, Size) { name = "rank_badge" };
        var rim = Color.Lerp(colour, Color.white, 0.35f);
        const float radius = Size / 2f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Adding 0.5 measures from the pixel's centre, which keeps the disc symmetrical
                // about the middle of the texture.
                float distance = MathF.Sqrt(((x + 0.5f - radius) * (x + 0.5f - radius)) + ((y + 0.5f - radius) * (y + 0.5f - radius)));
                // Opacity falls to zero over the last pixel, smoothing the edge: distance 31.5
                // gives 0.5, and a corner at about 44.5 is clamped to 0.
                float alpha = Math.Clamp(radius - distance, 0f, 1f);
                Color pixel = distance > radius - 4f ? rim : colour;
                texture.SetPixel(x, y, new Color(pixel.r, pixel.g, pixel.b, alpha));
            }
        }

        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, Size, Size), new Vector2(0.5f, 0.5f));
    }
}

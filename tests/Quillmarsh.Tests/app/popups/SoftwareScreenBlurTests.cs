/*
 * Checks the software blur on grids small enough to work out by hand: the average along a row, a
 * picture without neighbours, and the shrinking. The last test goes the whole way through
 * BackgroundBlurController in a PopupScene, where Init must come before a request for a sprite to
 * result.
 */
using Hostbridge;
using Hostbridge.Rendering;
using Xunit;

namespace Quillmarsh.Tests.App.Popups;

public sealed class SoftwareScreenBlurTests
{
    [Fact]
    public void A_row_blur_averages_a_run_ahead_and_a_run_behind_that_counts_the_pixel_twice_and_never_the_first_column()
    {
        // The low alpha shows that the result is made opaque rather than averaged.
        var grey = new Color(0.5f, 0.5f, 0.5f, 0.2f);
        Color[,] row = Grid(Color.black, Color.white, Color.black, Color.black, grey);
        var blur = new SoftwareScreenBlur();

        Color[,] result = blur.BlurImage(row, 3, true);

        // Column 0: itself and two ahead. Column 1: three ahead, then itself again. Column 2: three ahead, then
        // itself and column 1. Column 4, the last: itself, then itself and two behind.
        float[] expected = [1f / 3f, 2f / 4f, 1.5f / 5f, 1.5f / 5f, 1f / 4f];
        // Column 3, for example: itself and column 4 ahead add 0.5 over two pixels, then itself
        // and columns 2 and 1 behind add 1 over three, which gives 1.5 / 5.
        Assert.Equal(expected, Enumerable.Range(0, 5).Select(x => result[x, 0].r), new Tolerance());
        Assert.All(Enumerable.Range(0, 5), x => Assert.Equal(1f, result[x, 0].a));
    }

    [Fact]
    public void A_one_pixel_wide_picture_keeps_its_colours_across_and_becomes_opaque()
    {
        var colours = new[] { new Color(0.2f, 0.4f, 0.6f, 0.1f), new Color(1f, 0f, 0.5f, 0.5f) };
        var column = new Color[1, 2];
        column[0, 0] = colours[0];
        column[0, 1] = colours[1];

        // With a single column the average holds only the pixel itself. The two rows differ, so
        // mixing them would show.
        Color[,] result = new SoftwareScreenBlur().BlurImage(column, 3, true);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), result[0, 0]);
        Assert.Equal(new Color(1f, 0f, 0.5f, 1f), result[0, 1]);
    }

    [Fact]
    public void Shrinking_takes_the_nearest_source_pixels_from_the_first_to_the_last()
    {
        var source = new Color[4, 4];
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                // Red holds x and green holds y, so each pixel tells where it came from.
                source[x, y] = new Color(x / 10f, y / 10f, 0f, 1f);
            }
        }

        Color[,] result = SoftwareScreenBlur.ResizeTexture(source, 2, 3);

        Assert.Equal((2, 3), (result.GetLength(0), result.GetLength(1)));
        Assert.Equal(source[0, 0], result[0, 0]);
        // From 4 to 2 columns, column 1 maps to 1 × 3 / 1 = 3. From 4 to 3 rows, row 1 maps to 1 ×
        // 3 / 2 = 1.5 and takes row 2.
        Assert.Equal(source[3, 2], result[1, 1]);
        Assert.Equal(source[3, 3], result[1, 2]);
    }

    [Fact]
    public void The_blurred_screen_is_a_seventh_of_its_size_and_each_front_keeps_its_own()
    {
        using var scene = new PopupScene(timeScale: 1f);
        int done = 0;
        BackgroundBlurController.MakeBluredTexture(() => done++);
        // Without Init the callback still runs, within the call itself, so a caller waiting for it
        // isn't stuck, but there is no sprite.
        Assert.Equal(1, done);
        Assert.Null(BackgroundBlurController.GetBluredSprite());

        BackgroundBlurController.Init(scene.Manager);
        BackgroundBlurController.MakeBluredTexture(() => done++);
        scene.Step();

        Assert.Equal(2, done);
        Sprite sprite = BackgroundBlurController.GetBluredSprite()!;
        // The casts cut off fractions: 1080 × 0.14 = 151.2 gives 151, and 1920 × 0.14 = 268.8
        // gives 268.
        Assert.Equal(((int)(Screen.width * 0.14f), (int)(Screen.height * 0.14f)), (sprite.texture.width, sprite.texture.height));
        Assert.Equal((sprite.texture.width / 2f, sprite.texture.height / 2f, 100f), (sprite.pivot.x, sprite.pivot.y, sprite.pixelsPerUnit));
        // Only the controller was asked for a picture, so the helper must still have none.
        Assert.Null(BackgroundBlurHelper.GetBluredSprite());
    }

    private static Color[,] Grid(params Color[] row)
    {
        var grid = new Color[row.Length, 1];
        for (int x = 0; x < row.Length; x++)
        {
            grid[x, 0] = row[x];
        }

        return grid;
    }

    private sealed class Tolerance : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}

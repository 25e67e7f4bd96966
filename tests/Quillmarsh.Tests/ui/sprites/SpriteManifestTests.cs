/*
 * Checks how SpriteManifest turns a name and a scale into a sprite. The first two tests read the
 * shipped manifest through SpriteManifest.Current inside a HeadlessGame; the last writes its own
 * manifests to a temporary folder and expects null for pictures that cannot be used.
 */
using Hostbridge;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class SpriteManifestTests
{
    [Theory]
    [InlineData("icon_check", true)]
    [InlineData("icon_back", false)]
    public void The_check_mark_keeps_its_direction_in_a_mirrored_window_while_arrows_turn(string name, bool keepsDirection)
    {
        using var game = new HeadlessGame();

        Assert.Equal(keepsDirection, SpriteManifest.Current.Get(name)!.keepsDirection);
    }

    /// <summary>
    /// Doubling the scale doubles texture width, pixels per unit and border together, so the size
    /// in units stays 160 / 100 = 320 / 200 = 1.6. Asking for Largest gives the same figures as
    /// scale 2.
    /// </summary>
    [Theory]
    [InlineData(1, 160, 100f, 56f)]
    [InlineData(2, 320, 200f, 112f)]
    [InlineData(SpriteManifest.Largest, 320, 200f, 112f)]
    public void A_shipped_sprite_comes_at_the_asked_scale_with_its_slicing(int scale, int width, float pixelsPerUnit, float border)
    {
        using var game = new HeadlessGame();

        Sprite? sprite = SpriteManifest.Current.Get("panel_popup", scale);

        Assert.NotNull(sprite);
        Assert.Equal(width, sprite.texture.width);
        Assert.Equal(pixelsPerUnit, sprite.pixelsPerUnit);
        Assert.Equal(border, sprite.border.x);
        // A repeated request must return the very same object, not a second sprite built from the
        // same picture.
        Assert.Same(sprite, SpriteManifest.Current.Get("panel_popup", scale));
    }

    [Theory]
    [InlineData("{\"sprites\":[{\"name\":\"x\",\"images\":[{\"scale\":1,\"file\":\"Sprites/missing.png\"}]}]}")]
    [InlineData("{\"sprites\":[{\"name\":\"x\",\"images\":[{\"scale\":1,\"file\":\"../secret.png\"}]}]}")]
    [InlineData("{\"sprites\":[{\"name\":\"x\",\"images\":[{\"scale\":1,\"file\":\"Sprites/bad.png\"}]}]}")]
    [InlineData("{\"sprites\":[{\"name\":\"x\"}]}")]
    [InlineData("not json")]
    public void A_missing_outside_or_damaged_picture_is_none(string manifest)
    {
        string folder = Directory.CreateTempSubdirectory("quillmarsh-sprites-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "Sprites"));
            File.WriteAllText(Path.Combine(folder, SpriteManifest.ManifestPath), manifest);
            // Seven bytes cannot hold a whole picture, so this file is found but fails to decode.
            File.WriteAllBytes(Path.Combine(folder, "Sprites", "bad.png"), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "Sprites", "1x", "pill.png"), Path.Combine(folder, "secret.png"));

            // A listed sprite without a usable picture and a name the manifest lacks look the same
            // to the caller: both are null.
            Assert.Null(new SpriteManifest(folder).Get("x"));
            Assert.Null(new SpriteManifest(folder).Get("unknown"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}

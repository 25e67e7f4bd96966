using Hostbridge;

namespace Talvonar.Ui;

/// <summary>
/// The shipped sprites of the UI kit's templates, at the sharpest scale. A missing or damaged sprite is
/// none: the element is then drawn in flat colour.
/// </summary>
public static class KitSprites
{
    public static Sprite? Get(string name) => Engine.Current is null ? null : SpriteManifest.Current.Get(name, SpriteManifest.Largest);
}

using Hostbridge;

namespace Talvonar.Ui;

/// <summary>
/// The shipped sprites of the UI kit's templates, at the sharpest scale. A missing or damaged sprite is
/// none: the element is then drawn in flat colour.
/// </summary>
public static class KitSprites
{
    public static Sprite? Get(string name) => Engine.Current is null ? null : SpriteManifest.Current.Get(name, SpriteManifest.Largest);

    /// <summary>
    /// The sprite <see cref="Get"/> gives now, found and read only when the returned function is first called,
    /// for settings that name pictures a screen may never show. It keeps to the engine current at this call.
    /// </summary>
    public static Func<Sprite?> Later(string name)
    {
        Engine? engine = Engine.Current;
        return engine is null ? static () => null : () => SpriteManifest.Of(engine).Get(name, SpriteManifest.Largest);
    }
}

namespace Hostbridge;

/// <summary>What a camera drawing into a texture does with the texture's old picture first.</summary>
public enum CameraClear
{
    /// <summary>There is no sky here: clears to the background colour, as <see cref="SolidColor"/>.</summary>
    Skybox = 1,

    /// <summary>Clears to the background colour, its alpha included.</summary>
    SolidColor = 2,

    /// <summary>Keeps the colours and draws over them (the UI draws without depth).</summary>
    Depth = 3,

    /// <summary>Keeps the picture and draws over it.</summary>
    Nothing = 4,
}

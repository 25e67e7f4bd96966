namespace Hostbridge.Rendering;

/// <summary>What an item on screen is: a text or a picture.</summary>
public enum OnScreenKind : byte
{
    Image,
    Text,
}

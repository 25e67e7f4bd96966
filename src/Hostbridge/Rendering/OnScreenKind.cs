namespace Hostbridge.Rendering;

public enum OnScreenKind : byte
{
    Image,
    Text,
}

namespace Quillmarsh;

/// <summary>The shape of the screen: an ordinary phone, a tall phone, or a tablet.</summary>
public enum TlScreenType
{
    DefaultScreen = 0,
    HighScreen = 1,
    TabletScreen = 2,
}

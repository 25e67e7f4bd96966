using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// A module's banner host on a game screen: the screen starts it, wires it while the screen shows, and its layout
/// puts the host's places in the room beside the board.
/// </summary>
public interface IGameScreenBanner
{
    /// <summary>The places its banners show in.</summary>
    IReadOnlyList<RectTransform?> Places { get; }

    void Initialize();

    void Subscribe();

    void Unsubscribe();
}

namespace Talvonar.Rewarded;

/// <summary>Sounds the flow asks the game for.</summary>
public enum SoundPlacement
{
    click = 0,
}

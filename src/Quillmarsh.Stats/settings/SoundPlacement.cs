namespace Talvonar.Stats;

public enum SoundPlacement
{
    stats_click = 0,
}

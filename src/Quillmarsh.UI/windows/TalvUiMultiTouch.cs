namespace Talvonar.Ui;

/// <summary>What a window does with the engine's multi-touch switch while it is subscribed.</summary>
public enum TalvUiMultiTouch
{
    Ignore = 0,
    Enabled = 1,
    Disabled = 2,
}

namespace Talvonar.Stats;

/// <summary>Who changed a record last.</summary>
public enum ActualizeSource : byte
{
    Local = 0,
    Server = 1,
}

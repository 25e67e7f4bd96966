namespace Talvonar.Stats;

/// <summary>The game's difficulties: it reports every level as undefined.</summary>
internal enum StatsDifficulty : byte
{
    Undefined = 0,
}

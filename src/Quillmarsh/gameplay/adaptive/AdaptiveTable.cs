using System;

namespace Quillmarsh;

/// <summary>The adaptive table file: its rows under "json".</summary>
[Serializable]
public sealed class AdaptiveTable
{
    public AdaptiveTableLevel[] json = [];
}

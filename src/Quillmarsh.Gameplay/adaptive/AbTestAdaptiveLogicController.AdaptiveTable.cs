using System;

namespace Quillmarsh;

public sealed partial class AbTestAdaptiveLogicController
{
    /// <summary>The adaptive table file: its rows under "json".</summary>
    [Serializable]
    public sealed class AdaptiveTable
    {
        public AdaptiveTableLevel[] json = [];
    }
}

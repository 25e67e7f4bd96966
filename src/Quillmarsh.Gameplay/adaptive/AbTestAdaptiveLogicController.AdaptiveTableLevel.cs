using System;

namespace Quillmarsh;

public sealed partial class AbTestAdaptiveLogicController
{
    /// <summary>One row of the adaptive table; row i serves level id i, the last row every later level.</summary>
    [Serializable]
    public sealed class AdaptiveTableLevel
    {
        public int levelId;

        public int count;

        public float slowSegment;

        public float mediumSegment;

        public float fastSegment;
    }
}

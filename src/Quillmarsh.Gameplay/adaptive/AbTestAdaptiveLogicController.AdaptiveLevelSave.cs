using System;

namespace Quillmarsh;

public sealed partial class AbTestAdaptiveLogicController
{
    /// <summary>What adaptive difficulty keeps of one level, and the change planned for it.</summary>
    [Serializable]
    public sealed class AdaptiveLevelSave
    {
        public int LevelId;

        public bool IsTimeout;

        public bool IsTimer10;

        public float Word_level_1s;

        public string Changed_feature = "";

        public string TimerChanged = "";

        public int TimerValueAdd;
    }
}

using Talvonar.Serializer;

namespace Talvonar.QVCS;

/// <summary>The index file's record: the relative paths of the cached bundles.</summary>
[TalvSerializerContainer(1, 1, 1)]
internal sealed class QVCSCachedContentData
{
    [TalvSerializerField(1)]
    public string[]? CachedData;
}

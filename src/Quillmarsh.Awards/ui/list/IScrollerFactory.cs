using Hostbridge;

namespace Talvonar.Awards.UI;

/// <summary>Hands a virtual list filled rows and takes them back.</summary>
internal interface IScrollerFactory
{
    void InitializeFactory(IScrollerDataProvider provider);

    AScrollerRowItem GetItem(int index);

    void ReleaseItem(AScrollerRowItem item);

    void SetParent(Transform parent);
}

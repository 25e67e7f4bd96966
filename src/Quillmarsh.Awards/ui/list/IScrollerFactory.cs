using Hostbridge;

namespace Talvonar.Awards.UI;

/// <summary>Hands a virtual list filled rows and takes them back.</summary>
public interface IScrollerFactory
{
    void InitializeFactory(IScrollerDataProvider provider);

    AScrollerRowItem GetItem(int index);

    void ReleaseItem(AScrollerRowItem item);

    void SetParent(Transform parent);
}

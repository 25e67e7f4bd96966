using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>One value for phones, one for tablets in portrait and one for tablets in landscape; read afresh each time.</summary>
public abstract class DeviceSpecificValue<T>
{
    public T _phoneValue = default!;
    public T _tabletPortraitValue = default!;
    public T _tabletLandscapeValue = default!;

    public T Value => !ScreenUtils.IsTablet ? _phoneValue : ScreenUtils.IsLandscape ? _tabletLandscapeValue : _tabletPortraitValue;
}

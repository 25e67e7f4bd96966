namespace Talvonar.Ui;

public enum BannerState
{
    None = 0,
    Hidden = 1,
    Active = 4,
    Loading = 5,
    ActiveStub = 6,
}

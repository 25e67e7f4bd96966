using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// A full-screen loader; its open data runs once when the screen goes away for any reason (back key, its
/// back button or code).
/// </summary>
public sealed class LoadingScreen : AbstractWindowViewController, IOpen<Action>
{
    public const string TemplateName = "loading_screen";

    private Action? _screenClosed;

    public Button? BackButton { get; set; }

    public override string ScreenId => "loading_screen";

    public void Open(Action value) => _screenClosed = value;

    protected override void OnSubscribe()
    {
        base.OnSubscribe();
        BackButton?.onClick.AddListener(OnBack);
        if (_manager is not null)
        {
            _manager.OnEscape = OnBack;
        }
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        BackButton?.onClick.RemoveListener(OnBack);
    }

    protected override void HideLogic(Action? onComplete)
    {
        Action? closed = _screenClosed;
        _screenClosed = null;
        closed?.Invoke();
        base.HideLogic(onComplete);
    }

    private void OnBack() => _manager?.Back();
}

using Talvonar.Ui;
using TalvUI.Wrappers;

namespace TodaysGoals.Ui;

/// <summary>Introduces today's goals: a fixed text and one OK button; the back key closes it as OK does.</summary>
public sealed class TodaysGoalsWhatsNewPopupVc : AbstractWindowViewController
{
    public const string Id = "tg_whats_new";

    public SimpleButton? _okButton;

    public override string ScreenId => Id;

    protected override void OnSubscribe()
    {
        _okButton?.Subscribe(OnOkButtonClick);
        if (_manager is not null)
        {
            _manager.OnEscape = OnOkButtonClick;
        }
    }

    protected override void OnUnsubscribe() => _okButton?.UnsubscribeAll();

    private void OnOkButtonClick() => _manager?.Close<TodaysGoalsWhatsNewPopupVc>(true);
}

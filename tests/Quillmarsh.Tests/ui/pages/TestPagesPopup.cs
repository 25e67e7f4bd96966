using Talvonar.Ui;

namespace Quillmarsh.Tests.Ui.Pages;

/// <summary>A paged popup that writes its button sounds and page steps to a log.</summary>
internal sealed class TestPagesPopup : SlidedPopUpVc<PagesSettings>
{
    public List<string> Log { get; } = [];

    public override string ScreenId => "test_pages";

    protected override void RequestButtonSound() => Log.Add("sound");

    protected override void SendOnBoardingStep(int stepNumber, int fromPage) => Log.Add($"step {stepNumber} from {fromPage}");
}

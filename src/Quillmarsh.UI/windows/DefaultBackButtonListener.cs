using Hostbridge;

namespace Talvonar.Ui;

/// <summary>The platform's back button arrives as the escape key.</summary>
internal sealed class DefaultBackButtonListener : SceneBehaviour, IBackButtonListener
{
    public Action? BackClick { get; set; }

    protected override void Update()
    {
        if (BackClick is not null && Input.KeyPressed(KeyCode.Escape))
        {
            BackClick();
        }
    }
}

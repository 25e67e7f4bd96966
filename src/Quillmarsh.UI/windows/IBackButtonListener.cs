namespace Talvonar.Ui;

internal interface IBackButtonListener
{
    Action? BackClick { get; set; }
}

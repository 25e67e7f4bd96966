namespace Talvonar.Ui;

public interface IBackButtonListener
{
    Action? BackClick { get; set; }
}

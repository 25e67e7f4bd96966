namespace Talvonar.Ui;

/// <summary>Marks a window that is controller and view in one scene component.</summary>
internal interface IWindowViewController
{
}

/*
 * Signature of a manager's own window events, carrying the controller concerned.
 */
namespace Talvonar.Ui;

public delegate void WindowEventHandler(IWindowController windowController);

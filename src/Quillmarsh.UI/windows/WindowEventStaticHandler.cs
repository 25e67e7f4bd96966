/*
 * Signature of the run-wide window events, which also pass the raising manager.
 */
namespace Talvonar.Ui;

internal delegate void WindowEventStaticHandler(IWindowController windowController, IWindowsManager windowsManager);

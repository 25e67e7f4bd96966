namespace Talvonar.Ui;

public delegate void WindowEventStaticHandler(IWindowController windowController, IWindowsManager windowsManager);

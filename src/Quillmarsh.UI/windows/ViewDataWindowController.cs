/*
 * Lazy entry that resolves a type only when it is an AbstractWindowViewController.
 */
namespace Talvonar.Ui;

public sealed class ViewDataWindowController : ViewData<AbstractWindowViewController>;

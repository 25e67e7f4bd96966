/*
 * Closes the lazy entry over Component, so any component type resolves.
 */
using Hostbridge;

namespace Talvonar.Ui;

public sealed class ViewDataObject : ViewData<Component>;

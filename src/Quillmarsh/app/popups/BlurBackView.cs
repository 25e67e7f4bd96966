/*
 * Gives the blurred backdrop its view, which has no button handlers to release.
 */
using Talvonar.Ui;

namespace Quillmarsh;

public sealed class BlurBackView : AbstractWindowView
{
    protected override void OnUnsubscribe()
    {
    }
}

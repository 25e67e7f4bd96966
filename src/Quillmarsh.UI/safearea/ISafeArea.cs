/*
 * Lets callers request a fit and hear when it is done.
 */
namespace Talvonar.Ui.Utils;

internal interface ISafeArea
{
    event Action? Applied;

    bool IsApplied { get; }

    void Apply();
}

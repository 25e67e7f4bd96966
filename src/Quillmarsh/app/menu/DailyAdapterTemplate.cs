/*
 * Builds the scene object behind DailyAdapterController: a stretched node with a DailyAdapterView
 * on it, made inside a factory lambda that UiTemplate receives under the view's name.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>The calendar host's template: an empty full-window view.</summary>
internal static class DailyAdapterTemplate
{
    public const string Name = "DailyAdapterView";

    public static UiTemplate Window() => UiTemplate.Of<DailyAdapterView>(Name, () =>
    {
        RectTransform root = KitTemplates.Stretch(KitTemplates.Node(Name, null));
        root.sceneObject.Add<DailyAdapterView>();
        return root.sceneObject;
    });
}

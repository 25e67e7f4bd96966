/*
 * Builds a root node with an image and a button, then hands that button and an empty white label
 * to the sample component, so its fields are set before the object is returned.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Rewarded;
using TalvUI.Wrappers;

namespace Quillmarsh.Tests.Services.Rewarded;

/// <summary>A sample special button: a plain button with its price text.</summary>
internal static class SpecialButtonTemplate
{
    public static ViewTemplate Create() => new("SpecialSample", () =>
    {
        RectTransform root = KitTemplates.Node("SpecialSample", null, typeof(Image), typeof(Button));
        var sample = root.sceneObject.Add<RewardedSpecialButtonSample>();
        sample._button = root.Get<Button>();
        sample._text = KitTemplates.Label(root, "", 16f, Color.white);
        return root.sceneObject;
    });
}

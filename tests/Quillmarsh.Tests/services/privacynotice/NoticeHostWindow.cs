using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh.Tests.Services.PrivacyNotice;

/// <summary>A full-screen window standing in for the menu: it only gives the notice a content area.</summary>
public sealed class NoticeHostWindow : AbstractWindowViewController
{
    public const string Id = "MenuScreen";

    public RectTransform? Content { get; private set; }

    public override string ScreenId => Id;

    public static UiTemplate Template() => UiTemplate.Of<NoticeHostWindow>("NoticeHostWindow", () =>
    {
        RectTransform root = KitTemplates.Stretch(KitTemplates.Node("NoticeHost", null, typeof(Hostbridge.UI.CanvasRaycaster)));
        var window = root.sceneObject.Add<NoticeHostWindow>();
        window.Content = KitTemplates.Stretch(KitTemplates.Node("Content", root));
        return root.sceneObject;
    });
}

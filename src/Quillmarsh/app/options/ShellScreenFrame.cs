using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>What the screen kit built of a screen of the options group: its root, header and list column.</summary>
internal sealed record ShellScreenFrame(SceneObject Root, RectTransform Header, RectTransform Column);

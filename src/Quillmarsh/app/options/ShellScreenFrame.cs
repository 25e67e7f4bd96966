using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>What the screen kit built of a screen of the options group: its root, header title, header and list column.</summary>
public sealed record ShellScreenFrame(SceneObject Root, GlyphmeshText Title, RectTransform Header, RectTransform Column);

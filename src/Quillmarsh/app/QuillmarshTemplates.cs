using Hostbridge;
using Talvonar.Core.DI;

namespace Quillmarsh;

/// <summary>Registers the game's view templates with an engine; the desktop program and tests call it once per engine.</summary>
public static class QuillmarshTemplates
{
    public static void Register(Engine engine) =>
        engine.Assets.RegisterTemplate(ProjectContext.TemplateName, static () => new SceneObject(ProjectContext.TemplateName, typeof(QuillmarshContext)));
}

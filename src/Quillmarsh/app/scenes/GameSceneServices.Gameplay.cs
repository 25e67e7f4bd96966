namespace Quillmarsh;

public static partial class GameSceneServices
{
    private static void EnsureGameplay(Talvonar.Core.DI.ProjectContext context)
    {
    }
}

using Hostbridge;

namespace Talvonar.Rewarded.Extensions;

internal static class SceneExtensions
{
    /// <summary>Whether the build list holds a scene of this name (the last part of its path, without extension).</summary>
    public static bool IsSceneExists(string sceneName)
    {
        for (int i = 0; i < SceneLoader.sceneCountInBuildSettings; i++)
        {
            string path = SceneLoader.GetSceneNameByBuildIndex(i);
            string name = path[(path.LastIndexOf('/') + 1)..];
            int dot = name.LastIndexOf('.');
            if ((dot < 0 ? name : name[..dot]) == sceneName)
            {
                return true;
            }
        }

        return false;
    }
}

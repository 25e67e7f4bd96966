using Hostbridge;

namespace Talvonar.Tournaments;

/// <summary>Avatars a host may give leaderboard rows.</summary>
public interface IPlayerAvatarController
{
    PlayerAvatarView? AvatarTemplate { get; }

    void LoadUserAvatar(string name, bool isPlayer, Action<Sprite?> onLoaded);

    int GetUserStage(string name, bool isPlayer);

    void UnloadUnusedAvatars();
}

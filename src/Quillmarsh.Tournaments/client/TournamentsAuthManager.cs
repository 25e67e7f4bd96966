/*
 * Compares the reported identity with the stored token and raises the matching events. It does not
 * write the token itself; the login and logout handlers do.
 */
namespace Talvonar.Tournaments;

/// <summary>Tells identity changes apart: same player again, a new player, another player, or none.</summary>
internal sealed class TournamentsAuthManager
{
    private readonly TournamentsManagerData _data;

    public TournamentsAuthManager(TournamentsManagerData data) => _data = data;

    public event Action<string>? OnUserStartLogIn;

    public event Action<AuthUserInfo>? OnUserLogIn;

    public event Action<AuthUserInfo>? OnUserSession;

    public event Action? OnUserLogOut;

    public void OnAuth(AuthUserInfo? info)
    {
        // Read before any event, since handlers may change the stored data.
        bool hasStored = !string.IsNullOrEmpty(_data.UserToken);
        if (info is null || string.IsNullOrEmpty(info.token))
        {
            if (hasStored)
            {
                OnUserLogOut?.Invoke();
            }

            return;
        }

        // Raised for a returning player too, before the identities are compared.
        OnUserStartLogIn?.Invoke(info.token);
        if (hasStored && _data.UserToken == info.token)
        {
            _data.UserName = info.name;
            OnUserSession?.Invoke(info);
            return;
        }

        // Logout comes first: its handlers wipe the stored data, which would otherwise erase the
        // new player's.
        if (hasStored)
        {
            OnUserLogOut?.Invoke();
        }

        OnUserLogIn?.Invoke(info);
    }
}

using Hostbridge.Java;

namespace Talvonar.Gpgs;

/// <summary>
/// The Play Games client as the game calls it: sign-in and the saved games, opened by name. A saved
/// game's metadata is its name; bytes go to the client as base64 text, as the bridge carries no arrays of
/// bytes. Every answer arrives on the main thread.
/// </summary>
internal static class PlayGamesClient
{
    public const string ClassName = "com.quillmarsh.desktop.PlayGamesClient";

    /// <summary>The data source that reads only from the network.</summary>
    public const int ReadNetworkOnly = 1;

    /// <summary>The conflict resolution that keeps the original.</summary>
    public const int UseOriginal = 1;

    public static void Configure(bool enableSavedGames) => Client.CallStatic("configure", enableSavedGames);

    public static void Authenticate(bool canPrompt, GpgsAuthCallback callback) =>
        Client.CallStatic("authenticate", canPrompt, new PlayGamesResult((status, _) => callback((SignInStatus)status)));

    public static bool IsAuthenticated() => Client.CallStatic<bool>("isAuthenticated");

    public static void Open(string name, Action<SavedGameStatus, string?> callback) =>
        Client.CallStatic("open", name, ReadNetworkOnly, UseOriginal, new PlayGamesResult((status, meta) => callback((SavedGameStatus)status, meta as string)));

    public static void Read(string meta, Action<SavedGameStatus, byte[]?> callback) =>
        Client.CallStatic("read", meta, new PlayGamesResult((status, data) => callback((SavedGameStatus)status, data as byte[])));

    public static void Commit(string meta, byte[] data, Action<SavedGameStatus, string?> callback) =>
        Client.CallStatic("commit", meta, Convert.ToBase64String(data), new PlayGamesResult((status, newMeta) => callback((SavedGameStatus)status, newMeta as string)));

    public static void Delete(string meta) => Client.CallStatic("delete", meta);

    private static JavaClass Client => new(ClassName);
}

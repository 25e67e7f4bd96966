/*
 * Keeps the client's state in memory and mirrors it in the data store. The constructor reads three
 * values once; from then on the plain properties answer from fields, while the setters ending in
 * Cached change the field and the store together. The user name is held in memory only and is gone
 * after a restart.
 */
using Talvonar.DataManagement;

namespace Talvonar.Tournaments;

/// <summary>The server client's stored state: token, last accepted reply and what was last sent; every write goes to the store.</summary>
internal sealed class TournamentsManagerData
{
    private readonly IDataProvider _data;
    private string _userToken;
    private BackendSingleResponse? _singleResponse;
    private LastRequestData? _lastRequestData;

    public TournamentsManagerData(IDataProvider data)
    {
        _data = data;
        _userToken = Read<string?>(Constants.TokenKey) ?? "";
        _singleResponse = Read<BackendSingleResponse?>(Constants.TournamentSingleRequestSaveKey);
        _lastRequestData = Read<LastRequestData?>(Constants.TournamentSingleRequestInfoSaveKey);
    }

    public string? UserName { get; set; }

    public string UserToken => _userToken;

    public BackendSingleResponse? SingleResponse => _singleResponse;

    /// <summary>
    /// Hands out the live object, so a change to its members reaches the store only when it is
    /// assigned again through LastRequestDataCached, as OnReply does.
    /// </summary>
    public LastRequestData? LastRequestData => _lastRequestData;

    public string UserTokenCached
    {
        set
        {
            _userToken = value ?? "";
            _data.SetValue(Constants.TokenKey, _userToken);
        }
    }

    public BackendSingleResponse? SingleResponseCached
    {
        set
        {
            _singleResponse = value;
            _data.SetValue(Constants.TournamentSingleRequestSaveKey, value);
        }
    }

    public LastRequestData? LastRequestDataCached
    {
        set
        {
            _lastRequestData = value;
            _data.SetValue(Constants.TournamentSingleRequestInfoSaveKey, value);
        }
    }

    public void Clear()
    {
        // The setters have written each emptied value before ForceSave runs, so the forced save
        // covers the cleared state.
        UserName = null;
        UserTokenCached = "";
        SingleResponseCached = null;
        LastRequestDataCached = null;
        _data.ForceSave();
    }

    public void ForceSave() => _data.ForceSave();

    // A stored value that cannot be read counts as absent: the server sends the whole state again.
    private T? Read<T>(string key) => StoredDataGuard.Read(Logs.Tag + " The stored " + key, () => _data.GetValue<T?>(key, default), _ => default);
}

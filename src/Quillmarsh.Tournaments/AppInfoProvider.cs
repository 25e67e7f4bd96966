using Hostbridge;
using Hostbridge.UI;
using Talvonar.Wrappers;

namespace Talvonar.Tournaments;

/// <summary>The app's values the module needs: app id and version, split-test groups, settings and remote values.</summary>
internal sealed class AppInfoProvider
{
    public const string NextUpdateConfigKey = "tournaments_next_update_h";
    public const int NextUpdateDefaultHours = 6;

    public AppInfoProvider(TournamentsSettings settings, TournamentsInitializationData data)
    {
        Settings = settings;
        Data = data;
        AppId = data.AppController.Tlaid;
        DefaultBundleDataName = settings.DefaultBundleDataName;
        NextTimePopUpSkipInSeconds = 172800;
        UseSwipeForLeaderboards = settings.UseSwipeForLeaderboards;
    }

    public TournamentsSettings Settings { get; }

    public TournamentsInitializationData Data { get; }

    public string? AppId { get; set; }

    public string? DefaultBundleDataName { get; }

    public bool UseSwipeForLeaderboards { get; }

    public int NextTimePopUpSkipInSeconds { get; set; }

    /// <summary>A content package a developer tool puts in place of the downloaded one; none otherwise.</summary>
    public TournamentsBundleData? DebugBundleData { get; set; }

    public string AppVersion => Application.version;

    public string[] ActualGroups => Data.AbController.ActualGroups ?? [];

    /// <summary>The request hash's salt, from the module's configuration.</summary>
    public string Salt => Data.HashSalt;

    public int NextUpdateDefaultValueInHours
    {
        get
        {
            try
            {
                return Data.ConfigController.GetConfigValue(NextUpdateConfigKey, NextUpdateDefaultHours);
            }
            catch (Exception e) when (e is TalvInitializationException or InvalidCastException or FormatException)
            {
                return NextUpdateDefaultHours;
            }
        }
    }

    /// <summary>The font of a player's name: the medium font for bold names, else the default font.</summary>
    public Font? GetNameFont(bool isBold) => isBold ? Settings.MediumFont : Settings.DefaultFont;

    public void ConfigureForEditor()
    {
    }
}

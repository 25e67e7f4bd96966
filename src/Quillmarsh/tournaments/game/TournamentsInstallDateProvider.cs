using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>The install instant in UTC, read once; its local calendar date is worked out anew on each read, so a time-zone change moves it.</summary>
public sealed class TournamentsInstallDateProvider
{
    private readonly ITalvAppInfo _appInfo;
    private DateTime _installUtc;

    public TournamentsInstallDateProvider(IDataProvider data, ITalvAppInfo appInfo) => _appInfo = appInfo;

    public DateOnly InstallDate => DateOnly.FromDateTime(TimeZoneInfo.ConvertTimeFromUtc(_installUtc, TlTime.Provider.LocalTimeZone));

    public void Initialize() => _installUtc = DateTime.SpecifyKind(_appInfo.InstallDate.ToUniversalTime(), DateTimeKind.Utc);
}

using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>The install instant in UTC, read once; its local calendar date is worked out anew on each read with the zone's current offset, so a time-zone change moves it.</summary>
internal sealed class TournamentsInstallDateProvider
{
    private readonly ITalvAppInfo _appInfo;
    private DateTime _installUtc;

    public TournamentsInstallDateProvider(IDataProvider data, ITalvAppInfo appInfo) => _appInfo = appInfo;

    // The zone's offset of now, not of the install instant: the day rule counts days as the device shows them today.
    public DateOnly InstallDate => DateOnly.FromDateTime(_installUtc + TlTime.Provider.LocalTimeZone.GetUtcOffset(TlTime.Provider.GetUtcNow()));

    public void Initialize() => _installUtc = DateTime.SpecifyKind(_appInfo.InstallDate.ToUniversalTime(), DateTimeKind.Utc);
}

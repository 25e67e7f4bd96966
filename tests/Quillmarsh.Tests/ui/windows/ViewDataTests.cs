/*
 * Checks that stored type names, which carry the name of a single game assembly, resolve to types
 * wherever they now live. Version details after the assembly name are ignored, while an unknown
 * assembly or type gives null.
 */
using Talvonar.Tournaments;
using Talvonar.Tournaments.UI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Ui.Windows;

public sealed class ViewDataTests
{
    // Shipped and served content names view types as they were named when the game was one assembly.
    [Theory]
    [InlineData("Talvonar.Tournaments.UI.TournamentsCalibrationScreenView, Quillmarsh", typeof(TournamentsCalibrationScreenView))]
    [InlineData("Talvonar.Tournaments.UI.TournamentsLeaderboardsModalScreenView, Quillmarsh", typeof(TournamentsLeaderboardsModalScreenView))]
    [InlineData("Talvonar.Tournaments.UI.TournamentsCalibrationScreenView, Quillmarsh, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", typeof(TournamentsCalibrationScreenView))]
    [InlineData("Talvonar.Tournaments.UI.TournamentsCalibrationScreenView, Gone", null)]
    [InlineData("Talvonar.Tournaments.UI.Gone, Quillmarsh", null)]
    [InlineData("Talvonar.Tournaments.TournamentsBannerView, Quillmarsh", null)]
    public void AStoredTypeNameOfTheOneGameAssemblyFindsTheTypeInItsSubsystem(string stored, Type? expected)
    {
        var entry = new ViewDataWindow { TypeStr = stored };

        Assert.Equal(expected, entry.Resolve());
    }

    /// <summary>
    /// The same name that a window entry turns down resolves here, because the kind of entry
    /// decides which base type is accepted.
    /// </summary>
    [Fact]
    public void AStoredObjectNameFindsItsBehaviourType()
    {
        var entry = new ViewDataObject { TypeStr = "Talvonar.Tournaments.TournamentsBannerView, Quillmarsh" };

        Assert.Equal(typeof(TournamentsBannerView), entry.Resolve());
    }
}

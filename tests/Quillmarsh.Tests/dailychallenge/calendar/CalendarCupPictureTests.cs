using DailyChallenge;
using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Awards;
using Talvonar.Backend;
using Talvonar.Core.DI;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>The month's own cup on the calendar page and in the trophy window, from the awards over the stand-in servers.</summary>
public sealed class CalendarCupPictureTests : IDisposable
{
    private StandInServers? _servers;

    public void Dispose()
    {
        MakerServers.UseStandIn(null);
        _servers?.Dispose();
    }

    [Fact]
    public void The_calendar_page_shows_its_months_cup_from_the_awards_and_a_plain_cup_until_it_comes()
    {
        using var calendar = new CalendarGame(new DateTime(2024, 4, 10, 12, 0, 0), prepare: StartServers);
        AwardsManager awards = ProjectServices.Require<AwardsManager>();
        calendar.Game.RunUntil(() => awards.IsCatalogDownloaded() && DailyChallengeContext.GetInstance<DailyChallengeResourceManager>()!.ContentExists("4_2024"), "the award catalogue and the month's content");

        calendar.Open();
        DailyChallengeCupImage cup = calendar.Page!.CupView!;
        Assert.Equal(new DateTime(2024, 4, 1), cup.Month);
        Hostbridge.UI.CanvasGroup glow = Assert.Single(calendar.Window!.DynamicFlares);
        if (!cup.HasPicture)
        {
            // The glow behind the trophy is out while the placeholder shows.
            calendar.Game.Run(0.3f);
            Assert.True(cup.HasPicture || glow.alpha == 0f);
        }

        calendar.Game.RunUntil(() => cup.HasPicture, "the month's cup picture");
        calendar.Game.Run(1f);
        Assert.Equal(0.8f, glow.alpha, 3);

        Assert.Equal("dc_sprite_2024_04", cup._image!.sprite!.name);
        Assert.True(cup._image.enabled);
        Assert.False(cup._cupPlaceholder!.sceneObject.activeFlag);
    }

    [Fact]
    public void Without_the_awards_the_page_shows_the_plain_cup()
    {
        using var calendar = new CalendarGame(new DateTime(2024, 4, 10, 12, 0, 0));

        calendar.Open();
        calendar.Game.Run(1f);

        DailyChallengeCupImage cup = calendar.Page!.CupView!;
        Assert.False(cup.HasPicture);
        Assert.False(cup._image!.enabled);
        Assert.True(cup._cupPlaceholder!.sceneObject.activeFlag);
        Assert.Equal("icon_trophy", cup._cupPlaceholder.sprite!.name);
    }

    private void StartServers()
    {
        _servers = StandInServers.Start(DataPaths.Content) ?? throw new InvalidOperationException("The stand-in servers did not start.");
        MakerServers.UseStandIn(_servers.BaseAddress);
    }
}

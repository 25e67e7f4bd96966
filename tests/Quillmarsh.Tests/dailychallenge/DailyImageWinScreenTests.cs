/*
 * Checks the picture win screen and the settings records of the image win and lose screens. The
 * first test starts today's level from the banner, opens the screen over it by hand and follows
 * its collect button to the calendar callback. The second only builds a lose record and reads its
 * flags, so it needs no game.
 */
using DailyChallenge;
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

// The picture win screen opened over today's daily level through the real windows manager.
public sealed class DailyImageWinScreenTests
{
    private static readonly DateTime Today = new(2024, 3, 5, 12, 0, 0);

    [Fact]
    public void It_shows_the_picture_in_its_frame_sends_no_open_event_and_leads_to_the_calendar_from_the_frame()
    {
        using var game = new DailyGame(Today);
        game.Click(game.Banner.Button!);
        game.Run(0.5f);
        Sprite picture = WinScreenArt.Sprite("star_gold")!;
        // The list's Add serves as the calendar callback, so what the screen hands over on leaving
        // can be compared afterwards.
        var calendar = new List<Vector2[]>();
        var settings = new DailyChallengeImageGameResultScreenSettings(Today.Date, calendar.Add, 1f, [], picture, false, true, true);

        var screen = game.Windows.Open<DailyChallengeImageWinScreen, DailyChallengeImageGameResultScreenSettings>(settings)!;
        game.Run(1f);

        Assert.True(settings.NeedShowRays);
        Assert.Same(settings, screen.Settings);
        Assert.Same(picture, screen._image!.sprite);
        Assert.Contains("March\u00A05", screen._description!.text);
        Assert.Empty(DailyEvents.Named(game.Plugins, "dc_win_screen"));
        // Read while the screen is still shown, because the collect press below hides it; the
        // callback must then deliver these same four points.
        Vector2[] frame = screen.GetStarRectTransformCorners();
        Assert.True(frame[0].x < frame[1].x && frame[0].y < frame[1].y, "the frame's corners, lower left first");

        game.Click(screen._buttonCollect!);
        game.Run(1f);

        Assert.False(screen.IsShown);
        Assert.Equal([frame], calendar);
    }

    [Fact]
    public void The_lose_record_turns_confetti_and_the_hide_animation_off()
    {
        var lose = new DailyChallengeLoseScreenSettings(Today, _ => { }, null, 0.3f, [], () => true, true, false);

        Assert.False(lose.NeedParticles);
        Assert.False(lose.NeedHideAnimation);
        Assert.False(lose.NeedShowRays);
        Assert.True(lose.NeedFadeOnStart);
    }
}

/*
 * Opens the tutorial with the stars setting on and off, and checks the text key of each page, one
 * filled-in text on screen and the reward picture on the last page.
 */
using Talvonar.Tournaments.UI;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Popups;

public sealed class TutorialPagesTests
{
    [Theory]
    [InlineData(true, "star_gold")]
    [InlineData(false, "trophy_gold")]
    public void Tutorial_pages_show_the_settings_texts_and_the_last_the_reward_the_settings_name(bool stars, string reward)
    {
        using var popups = new TournamentsPopupsScope(tutorialIsStars: stars);
        popups.Running();
        TournamentsTutorialPopUpVc popup = popups.OpenTutorial()!;

        string[] texts = popup.Slides.Select(s => s.Get<TutorialSlideTextConfigurator>()!._text!.Key!).ToArray();
        Assert.Equal(["tournaments_tutorial_description_1", "tournaments_tutorial_description_2_quillmarsh", "tournaments_tutorial_description_3"], texts);
        Assert.Contains("Win levels to earn points: every won level gives 3 points.", popups.Texts());
        // The cast is part of the check: the last page must carry the configurator that also holds
        // an image, which the setting switches between star and trophy.
        var last = (TutorialSlideConfigurator)popup.Slides[^1].Get<TutorialSlideTextConfigurator>()!;
        Assert.Equal(reward, last._image!.sprite?.name);
    }
}

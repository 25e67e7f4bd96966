/*
 * Checks the life of the hint tooltip from being shown to hiding itself. MakeTutor builds the
 * object with its image and label, a ViewTemplate instantiates it, and the test shows it twice
 * while HeadlessGame.Step moves time on.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class HintTutorTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private static SceneObject MakeTutor()
    {
        var go = new SceneObject("Tutor", typeof(RectTransform), typeof(Image));
        go.transform.localPosition = new Vector3(10f, 20f, 0f);
        var label = new SceneObject("Text", typeof(RectTransform), typeof(GlyphmeshText));
        label.transform.SetParent(go.transform, false);
        HintTutor tutor = go.Add<HintTutor>();
        tutor.backGround = go.Get<Image>();
        tutor.text = label.Get<GlyphmeshText>();
        return go;
    }

    [Fact]
    public void The_tooltip_pops_up_rises_and_hides_itself_two_seconds_later_each_time_it_is_shown()
    {
        SceneObject tutor = new ViewTemplate("tutor", MakeTutor).Instantiate();
        // The second pass shows that the tooltip starts over at scale 0.8 and height 20 rather
        // than going on from where the first ended.
        for (int shown = 0; shown < 2; shown++)
        {
            tutor.SetActive(true);
            // Nothing has been stepped yet, so the start pose must be set by the activation
            // itself.
            Assert.Equal(0.8f, tutor.transform.localScale.x, 3);
            Assert.Equal(20f, tutor.transform.localPosition.y, 3);
            _game.Step(30);
            // The tuple is compared without tolerance, so the rise of 150 from 20 must end on
            // exactly 170.
            Assert.Equal((1f, 170f), (tutor.transform.localScale.x, tutor.transform.localPosition.y));
            Assert.True(tutor.activeFlag);
            _game.Step(120);
            Assert.False(tutor.activeFlag);
        }
    }
}

/*
 * Checks that the shipped sound settings load with a clip for button_press, and that a damaged
 * settings file gives an empty list instead of an exception.
 */
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Levels;
using SoundEngine;
using Xunit;

namespace Quillmarsh.Tests.Ui.Sound;

public sealed class SoundSettingsFileTests
{
    [Fact]
    public void TheShippedSettingsGiveTheClickSound()
    {
        using var game = new HeadlessGame();

        SoundEngineSettingsScriptable settings = SoundEngineSettingsScriptable.FromContent();

        SoundModel click = Assert.Single(settings.SoundsModels, m => m.Id == "button_press");
        Assert.NotNull(Assert.Single(click.AudioClipModels).AudioClip);
    }

    /// <summary>
    /// The text fails at three depths: broken JSON, a number in place of the list, and a
    /// well-formed sound whose only clip file is absent, which drops the whole sound.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"SoundsModels\": 5}")]
    [InlineData("{\"SoundsModels\": [{\"Id\": \"x\", \"AudioClipModels\": [{\"AudioClip\": \"missing.wav\"}]}]}")]
    public void ADamagedFileGivesNoSounds(string text)
    {
        using var scope = new LevelTestEngine();
        File.WriteAllText(Path.Combine(scope.ContentDirectory, "s.json"), text);

        Assert.Empty(SoundEngineSettingsScriptable.FromContent("s.json").SoundsModels);
    }
}

using Xunit;

namespace Quillmarsh.Tests.Gameplay;

// The level manager over the level packs the game ships.
public static class ShippedLevels
{
    public static LevelManager Manager(string language) =>
        new(new UidResolver(), new LegacyHostbridgeWebRequestProvider()) { LanguageCode = language };

    public static void WaitUntilLoaded(HeadlessGame game, LevelManager manager)
    {
        for (int frame = 0; frame < 5000 && !manager.IsLevelsLoaded; frame++)
        {
            game.Step();
            Thread.Sleep(1);
        }
        Assert.True(manager.IsLevelsLoaded);
    }

    public static LevelManager Loaded(HeadlessGame game, string language)
    {
        LevelManager manager = Manager(language);
        manager.CheckVersion();
        WaitUntilLoaded(game, manager);
        return manager;
    }
}

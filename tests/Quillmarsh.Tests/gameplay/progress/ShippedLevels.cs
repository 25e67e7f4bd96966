/*
 * Builds level managers for tests, either not yet loaded or stepped until their level pack is
 * ready.
 */
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

// The level manager over the level packs the game ships.
public static class ShippedLevels
{
    public static LevelManager Manager(string language) =>
        new(new UidResolver(), new LegacyHostbridgeWebRequestProvider()) { LanguageCode = language };

    public static void WaitUntilLoaded(HeadlessGame game, LevelManager manager)
    {
        game.StepUntil(() => manager.IsLevelsLoaded, "the level pack to load");
    }

    public static LevelManager Loaded(HeadlessGame game, string language)
    {
        LevelManager manager = Manager(language);
        // Has to precede the wait, which only steps the game and does not ask for a load.
        manager.CheckVersion();
        WaitUntilLoaded(game, manager);
        return manager;
    }
}

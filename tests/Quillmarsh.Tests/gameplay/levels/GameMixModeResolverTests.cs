/*
 * Tests how GameMixModeResolver turns a level number and a string of past types into the next
 * GameType. GetGameType is run on the fixed opening levels, on new games that extend the history
 * in PlayerPrefs and on games in progress, while Pick is called directly with a history and a
 * draw. xUnit builds a new instance per case, so the engine is created before and disposed after
 * each one.
 */
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Levels;

public sealed class GameMixModeResolverTests : IDisposable
{
    private readonly LevelTestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0, GameType.Classic)]
    [InlineData(3, GameType.Classic)]
    [InlineData(4, GameType.Timer)]
    [InlineData(8, GameType.Classic)]
    [InlineData(9, GameType.OneWord)]
    [InlineData(16, GameType.Timer)]
    [InlineData(18, GameType.OneWord)]
    [InlineData(19, GameType.Timer)]
    [InlineData(22, GameType.Classic)]
    [InlineData(25, GameType.OneWord)]
    [InlineData(28, GameType.Timer)]
    [InlineData(29, GameType.OneWord)]
    public void The_first_thirty_levels_have_fixed_types_and_leave_the_history_alone(int level, GameType expected)
    {
        Assert.Equal(expected, GameMixModeResolver.GetGameType(level, isNewGame: true));
        // A fixed level uses up no quota, so even a new game leaves the key absent.
        Assert.False(PlayerPrefs.HasKey(GameMixModeResolver.HistoryKey));
    }

    /// <summary>
    /// The quotas are five 0s, three 1s and two 2s: "000001112" lacks only a 2, so OneWord comes
    /// out whatever r is.
    /// </summary>
    [Theory]
    [InlineData("000001112", 0, GameType.OneWord)]
    [InlineData("000001112", 1, GameType.OneWord)]
    [InlineData("000001112", 2, GameType.OneWord)]
    [InlineData("000001122", 0, GameType.Timer)]
    [InlineData("000001122", 1, GameType.Timer)]
    [InlineData("000001122", 2, GameType.Timer)]
    [InlineData("", 0, GameType.Classic)]
    [InlineData("", 1, GameType.Timer)]
    [InlineData("", 2, GameType.OneWord)]
    [InlineData("0011122", 1, GameType.Classic)]
    [InlineData("0011122", 2, GameType.Classic)]
    public void Picks_keep_to_the_quotas(string history, int r, GameType expected)
    {
        Assert.Equal(expected, GameMixModeResolver.Pick(history, r));
    }

    [Fact]
    public void The_eleventh_new_game_starts_a_new_history()
    {
        // Ten digits use up all the quotas, so the next history holds just the new pick.
        PlayerPrefs.SetString(GameMixModeResolver.HistoryKey, "0000011122");

        var type = GameMixModeResolver.GetGameType(40, isNewGame: true, r: 1);

        Assert.Equal(GameType.Timer, type);
        Assert.Equal("1", PlayerPrefs.GetString(GameMixModeResolver.HistoryKey));
    }

    /// <summary>
    /// The last character decides, and an empty history or an unknown character gives Classic.
    /// </summary>
    [Theory]
    [InlineData("", GameType.Classic)]
    [InlineData("012", GameType.OneWord)]
    [InlineData("21", GameType.Timer)]
    [InlineData("2x", GameType.Classic)]
    public void A_game_in_progress_keeps_the_last_type(string history, GameType expected)
    {
        PlayerPrefs.SetString(GameMixModeResolver.HistoryKey, history);

        Assert.Equal(expected, GameMixModeResolver.GetGameType(31, isNewGame: false));
        Assert.Equal(history, PlayerPrefs.GetString(GameMixModeResolver.HistoryKey));
    }
}

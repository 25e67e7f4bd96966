namespace Quillmarsh;

// The play state of one-word, daily-challenge and today's-goals levels, whose found words are never saved.
internal class DCGameInfo : GameInfo
{
    public DCGameInfo(BoardInfo boardInfo, GameSettings gameSettings, IEnumerable<string> enableWords)
        : base(boardInfo, gameSettings, enableWords)
    {
    }

    public override void WordFind(TreeNode node, bool isInGame)
    {
        MarkFound(node);
    }
}

namespace Quillmarsh;

// Where hints are drawn: a hint line over a word's stored cells with its letters bouncing, and its removal.
internal interface IHintBoard
{
    void ShowHint(TreeNode node);

    void RemoveHint(TreeNode node);
}

namespace Talvonar.Ui;

/// <summary>What the pager drives on a paged popup: the moving strip, the button sound and closing.</summary>
public interface ISlideStrip
{
    bool IsMoving { get; }

    float StripX { get; }

    /// <summary>Ends the running strip move without completing it.</summary>
    void StopMove();

    void MoveContentToSlideIndex(int target, int from);

    void RequestButtonSound();

    void ClosePopUp();
}

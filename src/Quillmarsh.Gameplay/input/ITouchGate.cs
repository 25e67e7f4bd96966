namespace Quillmarsh;

// Whether the drag steps of the current touch are still taken.
public interface ITouchGate
{
    bool IsNeedStopCurrentTouch { get; set; }
}

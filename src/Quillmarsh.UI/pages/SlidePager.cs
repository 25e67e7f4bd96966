namespace Talvonar.Ui;

/// <summary>
/// Which page a paged popup shows and where a swipe settles: any horizontal movement turns the page where
/// there is one to turn to, a grab that only stopped a running move goes on to the page that move was heading
/// to, and only the last page's button closes the popup.
/// </summary>
public sealed class SlidePager
{
    private readonly ISlideStrip _strip;
    private bool _isAborted;
    private float _slideContentStartX;

    public SlidePager(ISlideStrip strip) => _strip = strip;

    public int CurrentSlideIndex { get; private set; }

    public int SlidesCount { get; private set; }

    public bool IsLastSlide => CurrentSlideIndex + 1 >= SlidesCount;

    public void Reset(int slidesCount)
    {
        SlidesCount = slidesCount;
        CurrentSlideIndex = 0;
        _isAborted = false;
        _slideContentStartX = 0f;
    }

    /// <summary>The strip's x for page <paramref name="index"/>: minus the widths of the pages before it.</summary>
    public static float PageX(IReadOnlyList<float> widths, int index)
    {
        var x = 0f;
        for (var i = 0; i < index && i < widths.Count; i++)
        {
            x -= widths[i];
        }

        return x;
    }

    public void MoveToNextSlide()
    {
        if (CurrentSlideIndex + 1 < SlidesCount)
        {
            CurrentSlideIndex++;
            _strip.RequestButtonSound();
            _strip.MoveContentToSlideIndex(CurrentSlideIndex, CurrentSlideIndex - 1);
        }
        else if (_isAborted)
        {
            ReturnToCurrentSlide();
        }
    }

    public void MoveToPreviousSlide()
    {
        if (CurrentSlideIndex - 1 >= 0)
        {
            CurrentSlideIndex--;
            _strip.RequestButtonSound();
            _strip.MoveContentToSlideIndex(CurrentSlideIndex, CurrentSlideIndex + 1);
        }
        else if (_isAborted)
        {
            ReturnToCurrentSlide();
        }
    }

    public void ReturnToCurrentSlide() => _strip.MoveContentToSlideIndex(CurrentSlideIndex, CurrentSlideIndex);

    public void OnActionButton()
    {
        if (!IsLastSlide)
        {
            MoveToNextSlide();
            return;
        }

        _strip.RequestButtonSound();
        _strip.ClosePopUp();
    }

    public void OnBack() => MoveToPreviousSlide();

    public void OnDragStarted()
    {
        _isAborted = _strip.IsMoving;
        _strip.StopMove();
        _slideContentStartX = _strip.StripX;
    }

    public void OnDragEnded()
    {
        // A strip dragged past the first or the last page goes back to it rather than staying where it was let go.
        var delta = _strip.StripX - _slideContentStartX;
        if (delta > 0f && CurrentSlideIndex > 0)
        {
            MoveToPreviousSlide();
        }
        else if (delta < 0f && !IsLastSlide)
        {
            MoveToNextSlide();
        }
        else if (delta != 0f || _isAborted)
        {
            ReturnToCurrentSlide();
        }

        _slideContentStartX = 0f;
    }
}

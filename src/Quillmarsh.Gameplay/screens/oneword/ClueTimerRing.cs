using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>
/// The ring that shows a clue word's remaining time. The ring's picture has four short caps between five bands,
/// so the fill moves faster through the caps and slower through the bands; the five bands together empty the ring
/// exactly as the amount goes from 1 to 0.
/// </summary>
internal sealed class ClueTimerRing
{
    private const float BandRate = 47f / 70f;
    private const float CapRate = 47f / 24f;

    private readonly Image? _clueTimer;

    private float _fill = 1f;

    private float _pastAmount = 1f;

    public ClueTimerRing(Image? clueTimer)
    {
        _clueTimer = clueTimer;
        Apply();
    }

    public float Fill => _fill;

    public void ResetTimer()
    {
        _fill = 1f;
        _pastAmount = 1f;
        Apply();
    }

    public void UpdateTime(float amount)
    {
        _fill -= (_pastAmount - amount) * Rate(_fill);
        _pastAmount = amount;
        Apply();
    }

    public static float Rate(float fill)
    {
        if (fill > 0.875f)
        {
            return BandRate;
        }

        if (fill > 0.625f)
        {
            return CapRate;
        }

        if (fill > 0.375f)
        {
            return BandRate;
        }

        return fill > 0.125f ? CapRate : BandRate;
    }

    private void Apply()
    {
        if (_clueTimer != null)
        {
            _clueTimer.fillAmount = _fill;
        }
    }
}

using Hostbridge;
using Hostbridge.UI;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>A finger on the headless screen: taps and drags at screen points, one frame per step.</summary>
public sealed class CalendarPointer
{
    public const float Frame = 1f / 60f;

    private readonly Engine _engine;

    public CalendarPointer(Engine engine) => _engine = engine;

    private HeadlessBackend Backend => (HeadlessBackend)_engine.Backend;

    public static Vector2 Centre(RectTransform target)
    {
        var corners = new Vector3[4];
        target.GetWorldCorners(corners);
        return RectTransformMath.WorldToScreenPoint(null, (corners[0] + corners[2]) * 0.5f);
    }

    public void Click(RectTransform target)
    {
        Vector2 centre = Centre(target);
        Move(centre, true);
        Move(centre, false);
    }

    /// <summary>Drags from the target's centre through the given offsets (screen pixels), then lifts the finger.</summary>
    public void Drag(RectTransform target, params float[] offsets)
    {
        Vector2 start = Centre(target);
        Move(start, true);
        foreach (float dx in offsets)
        {
            for (int i = 1; i <= 4; i++)
            {
                Move(start + new Vector2(dx * i / 4f, 0f), true);
            }

            start += new Vector2(dx, 0f);
        }

        Move(start, false);
    }

    /// <summary>Turns the mouse wheel over the target's centre by the notches (positive away from the user).</summary>
    public void Wheel(RectTransform target, float notches)
    {
        Vector2 centre = Centre(target);
        Backend.QueueInput(s =>
        {
            s.SetPointer(centre);
            s.ScrollDelta = new Vector2(0f, notches);
        });
        _engine.Step(Frame);
    }

    private void Move(Vector2 point, bool held)
    {
        Backend.QueueInput(s =>
        {
            s.SetPointer(point);
            s.SetButton(0, held);
        });
        _engine.Step(Frame);
    }
}

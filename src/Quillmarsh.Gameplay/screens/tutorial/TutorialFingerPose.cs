using Hostbridge;

namespace Quillmarsh;

/// <summary>The finger's tilt by the number of words left, and the extra turn it swings through while it moves.</summary>
internal static class TutorialFingerPose
{
    public static readonly Vector3 DefaultRotateAngle = new(0f, 0f, -23f);

    public static (Vector3 Angles, Vector3 RotateAngle) For(int wordsLeft, Vector3 angles, Vector3 rotateAngle)
    {
        return wordsLeft switch
        {
            1 => (new Vector3(0f, 0f, -270f), new Vector3(0f, 0f, 23f)),
            2 => (new Vector3(0f, 0f, 45f), new Vector3(0f, 0f, 75f)),
            3 => (new Vector3(0f, 0f, 60f), rotateAngle),
            4 => (Vector3.zero, rotateAngle),
            _ => (angles, rotateAngle),
        };
    }

    /// <summary>The unit step from the start cell towards the end cell, each axis clamped and cut toward zero.</summary>
    public static Vector2 Direction(Vector3 start, Vector3 end)
    {
        return new Vector2(Step(end.x - start.x), Step(end.y - start.y));
    }

    private static float Step(float value) => MathF.Truncate(Math.Clamp(value, -1f, 1f));
}

namespace Hostbridge;

/// <summary>Resumes a routine after the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    private double _until = -1;

    public WaitForSecondsRealtime(float seconds) => waitTime = seconds;

    public float waitTime { get; set; }

    public override bool keepWaiting
    {
        get
        {
            double now = Time.realtimeSinceStartupAsDouble;
            if (_until < 0)
            {
                _until = now + waitTime;
            }

            if (now < _until)
            {
                return true;
            }

            Reset();
            return false;
        }
    }

    public override void Reset() => _until = -1;
}

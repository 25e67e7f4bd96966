namespace Hostbridge;

/// <summary>Resumes a routine after the given seconds of real time, whatever the time scale.</summary>
public sealed class RealSecondsWait : ConditionWait
{
    private double _until = -1;

    public RealSecondsWait(float seconds) => waitTime = seconds;

    public float waitTime { get; set; }

    public override bool stillWaiting
    {
        get
        {
            double now = Time.realSecondsAsDouble;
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

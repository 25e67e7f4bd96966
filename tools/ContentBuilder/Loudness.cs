namespace Quillmarsh.ContentBuilder;

/// <summary>
/// Brings a clip to a common loudness: its loudest window reaches the target RMS level, unless that would push
/// the peak above the ceiling, in which case the peak sets the gain. Short clicks and long chimes then sit together.
/// </summary>
public static class Loudness
{
    public static void Normalise(float[] samples, int sampleRate, double windowSeconds, double rmsDb, double peakDb)
    {
        var window = Math.Max(1, (int)(windowSeconds * sampleRate));
        var sum = 0.0;
        var loudest = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
            if (i >= window)
            {
                sum -= samples[i - window] * (double)samples[i - window];
            }
            loudest = Math.Max(loudest, sum / Math.Min(i + 1, window));
        }
        var peak = samples.Max(Math.Abs);
        if (peak == 0)
        {
            return;
        }
        var gain = Math.Min(Math.Pow(10, rmsDb / 20) / Math.Sqrt(loudest), Math.Pow(10, peakDb / 20) / peak);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] * gain);
        }
    }
}

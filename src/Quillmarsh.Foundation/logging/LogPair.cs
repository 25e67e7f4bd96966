namespace Talvonar.Log;

/// <summary>One tag's switch as it is listed.</summary>
[Serializable]
internal sealed class LogPair
{
    public string Key = "";
    public bool Value;

    public LogPair()
    {
    }

    public LogPair(string key, bool value)
    {
        Key = key;
        Value = value;
    }
}

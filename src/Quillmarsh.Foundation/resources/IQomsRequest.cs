namespace Talvonar.Qoms;

/// <summary>The handle a content-delivery operation returns: its number and its progress from 0 to 100.</summary>
public interface IQomsRequest
{
    ulong Id { get; }

    int Progress { get; }

    event Action<int> OnProgressChanged;
}

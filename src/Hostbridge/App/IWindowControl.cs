namespace Hostbridge;

/// <summary>What a windowed backend can do to its window.</summary>
public interface IWindowControl
{
    void Minimise();
}

namespace Talvonar.Ui;

/// <summary>A window opened with data gets it here before it is pushed.</summary>
public interface IOpen<in T>
{
    void Open(T value);
}

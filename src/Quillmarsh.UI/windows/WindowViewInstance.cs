namespace Talvonar.Ui;

/// <summary>A cached view instance of a controller with a separate view, with the orientation it was made for.</summary>
internal sealed class WindowViewInstance
{
    public WindowViewInstance(Type type, AbstractWindowView instance, TalvScreenOrientation orientation)
    {
        Type = type;
        Instance = instance;
        Orientation = orientation;
    }

    public Type Type { get; }

    public AbstractWindowView Instance { get; }

    public TalvScreenOrientation Orientation { get; }
}

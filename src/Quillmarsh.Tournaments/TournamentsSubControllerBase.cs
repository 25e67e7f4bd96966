namespace Talvonar.Tournaments;

/// <summary>Base of the module's sub-controllers: the root object and the construction record.</summary>
internal abstract class TournamentsSubControllerBase
{
    protected TournamentsSubControllerBase(TournamentsController controller, TournamentsInitializationData data)
    {
        Controller = controller;
        Data = data;
    }

    public TournamentsController Controller { get; }

    public TournamentsInitializationData Data { get; }
}

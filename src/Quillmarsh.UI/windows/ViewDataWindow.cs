/*
 * Adds a stored orientation to the lazy window entry: View passes it to the template it loads, and
 * SetObject copies it back from one.
 */
namespace Talvonar.Ui;

public sealed class ViewDataWindow : ViewData<AbstractWindowView>
{
    public TalvScreenOrientation Orientation { get; set; } = TalvScreenOrientation.Everything;

    public override TalvScreenOrientation TemplateOrientation => Orientation;

    public override void SetObject(UiTemplate obj)
    {
        base.SetObject(obj);
        Orientation = obj.Orientation;
    }
}

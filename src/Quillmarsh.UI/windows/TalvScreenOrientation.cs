namespace Talvonar.Ui;

[Flags]
public enum TalvScreenOrientation
{
    Nothing = 0,
    Portrait = 1,
    Landscape = 2,
    Everything = 3,
}

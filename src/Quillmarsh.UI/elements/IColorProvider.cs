using Hostbridge;

namespace Talvonar.Ui;

internal interface IColorProvider
{
    Color GetColor { get; }
}

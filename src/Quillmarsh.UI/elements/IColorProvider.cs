using Hostbridge;

namespace Talvonar.Ui;

public interface IColorProvider
{
    Color GetColor { get; }
}

using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>The colour of a graphic, found on the same object when not set.</summary>
internal sealed class ColorProviderGraphic : SceneBehaviour, IColorProvider
{
    private Graphic? _graphic;

    public Graphic? Graphic
    {
        get => _graphic;
        set => _graphic = value;
    }

    public Color GetColor
    {
        get
        {
            _graphic ??= Get<Graphic>();
            return _graphic is null ? new Color(0f, 0f, 0f, 0f) : _graphic.color;
        }
    }
}

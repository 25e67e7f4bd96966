using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>The window's header: its title and a back button or a done button, never both.</summary>
public sealed class AwardsHeaderPanel : SceneBehaviour
{
    [StoredField]
    public Button? _backButton;

    [StoredField]
    public Button? _doneButton;

    [StoredField]
    public GlyphmeshText? _title;

    public Button? BackButton => _backButton;

    public Button? DoneButton => _doneButton;

    public void Setup(bool useBackButton, string title)
    {
        if (_title is not null)
        {
            _title.text = title;
            _title.color = Palette.Get("Label");
        }

        _backButton?.sceneObject.SetActive(useBackButton);
        _doneButton?.sceneObject.SetActive(!useBackButton);
    }
}

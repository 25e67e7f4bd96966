using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace TodaysGoals.Ui;

/// <summary>One goal of the developer panel: its id, a number to send and the button that sends it.</summary>
public class TodaysGoalDebugInputField : SceneBehaviour
{
    public GlyphmeshText? _idText;
    public InputField? _inputField;
    public Button? _applyButton;

    private string _id = "";
    private int _value;
    private Action<string, int>? _onChange;

    public string Id => _id;

    public void Initialize(string id, Action<string, int> onChange)
    {
        _id = id;
        _onChange = onChange;
        if (_idText != null)
        {
            _idText.text = id;
        }

        _inputField?.onValueChanged.RemoveListener(OnValueChanged);
        _inputField?.onValueChanged.AddListener(OnValueChanged);
        _applyButton?.onClick.RemoveListener(OnApply);
        _applyButton?.onClick.AddListener(OnApply);
    }

    protected override void OnDestroy()
    {
        _inputField?.onValueChanged.RemoveListener(OnValueChanged);
        _applyButton?.onClick.RemoveListener(OnApply);
    }

    // A number that does not parse is sent as 0, which the field then shows.
    private void OnValueChanged(string text) =>
        _value = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private void OnApply()
    {
        _onChange?.Invoke(_id, _value);
        _inputField?.SetTextWithoutNotify(_value.ToString(CultureInfo.InvariantCulture));
    }
}

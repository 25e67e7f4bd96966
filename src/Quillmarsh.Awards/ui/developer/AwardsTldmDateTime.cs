/*
 * Fills six text fields from the game clock, the date and the time each by its own button. The
 * fields and buttons are assigned from outside and must be set before the component is enabled,
 * because the listeners are attached at that moment.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core;

namespace Talvonar.Awards.UI;

/// <summary>A date and time in six fields, with buttons that fill in today's date or the time now.</summary>
internal sealed class AwardsTldmDateTime : SceneBehaviour
{
    [StoredField]
    public InputField? _yearField;

    [StoredField]
    public InputField? _monthField;

    [StoredField]
    public InputField? _dayField;

    [StoredField]
    public InputField? _hourField;

    [StoredField]
    public InputField? _minuteField;

    [StoredField]
    public InputField? _secondField;

    [StoredField]
    public Button? _dateButton;

    [StoredField]
    public Button? _timeButton;

    public void OnDateClick()
    {
        // The clock is read once, so year, month and day belong to the same moment even around
        // midnight.
        DateTime now = TlTime.Now;
        Write(_yearField, now.Year);
        Write(_monthField, now.Month);
        Write(_dayField, now.Day);
    }

    public void OnTimeButtonClick()
    {
        DateTime now = TlTime.Now;
        Write(_hourField, now.Hour);
        Write(_minuteField, now.Minute);
        Write(_secondField, now.Second);
    }

    protected override void OnEnable()
    {
        _dateButton?.onClick.AddListener(OnDateClick);
        _timeButton?.onClick.AddListener(OnTimeButtonClick);
    }

    /// <summary>
    /// Mirrors OnEnable, so showing the form repeatedly doesn't make one click run a handler
    /// several times.
    /// </summary>
    protected override void OnDisable()
    {
        _dateButton?.onClick.RemoveListener(OnDateClick);
        _timeButton?.onClick.RemoveListener(OnTimeButtonClick);
    }

    private static void Write(InputField? field, int value)
    {
        if (field is not null)
        {
            // Numbers are written without padding, so a month of 5 becomes "5", and the invariant
            // culture keeps the text the same on every device.
            field.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}

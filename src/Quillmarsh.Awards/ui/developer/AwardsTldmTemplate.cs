/*
 * Assembles the developer panel in code instead of from a stored layout. Fill switches the slot
 * off, adds the window, lays the form out row by row from the top and wires each control into its
 * component's field, then restores the slot's state. The private helpers create single cells: a
 * button, a text input or a drop-down built on a button. The order matters, since components
 * attach their listeners when enabled and need their fields set by then.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Talvonar.Awards.UI;

/// <summary>
/// Builds the awards developer panel into the developer screen's slot: the button that opens the form, and the
/// form itself as a card over the screen (id, texts, postcard switch, date and time, event and frame kinds).
/// </summary>
public static class AwardsTldmTemplate
{
    /// <summary>
    /// Vertical step between rows; cells are 10 less in height, which leaves the gap between them.
    /// </summary>
    private const float Row = 110f;
    private const float Width = 900f;

    public static AwardsTldmWindow Fill(RectTransform slot)
    {
        // Built switched off, so the parts subscribe to their buttons once those are set.
        bool active = slot.sceneObject.activeFlag;
        slot.sceneObject.SetActive(false);
        var window = slot.sceneObject.Add<AwardsTldmWindow>();
        // The opening button takes the slot's own size, so it stays clear of its neighbours.
        window._showCreateEventButton = Button(slot, "Create event award", new Vector2(0f, 0f), slot.sizeDelta);
        RectTransform form = KitTemplates.Node("CreateEventAward", slot, typeof(Image), typeof(AwardsTldmCreateEventAward));
        KitTemplates.Fill(form, UiPalette.Surface);
        // Comes to 960 by 1210: the 900-wide content with 30 to spare on each side, and eleven row
        // heights for nine rows.
        form.sizeDelta = new Vector2(Width + 60f, Row * 11f);
        form.anchoredPosition = new Vector2(0f, Row * 4f);
        var create = form.Get<AwardsTldmCreateEventAward>()!;
        // The first row sits at 110 * 5 - 20 = 530, and each later row is 110 lower: 420, 310 and
        // so on down to -350 for the frame kind.
        float y = Row * 5f - 20f;
        create._back = Button(form, "Back", new Vector2(0f, y), new Vector2(Width, Row - 10f));
        // The date component shares the form's object, so it is enabled and disabled together with
        // the form.
        var time = form.sceneObject.Add<AwardsTldmDateTime>();
        y -= Row;
        (time._yearField, time._monthField, time._dayField) = (Input(form, "Year", -300f, y), Input(form, "Month", 0f, y), Input(form, "Day", 300f, y));
        y -= Row;
        (time._hourField, time._minuteField, time._secondField) = (Input(form, "Hour", -300f, y), Input(form, "Minute", 0f, y), Input(form, "Second", 300f, y));
        y -= Row;
        // Each half is 900 / 2 - 10 = 440 wide and centred 225 from the middle, which leaves a gap
        // of 10 between the two.
        time._dateButton = Button(form, "Today", new Vector2(-225f, y), new Vector2(Width / 2f - 10f, Row - 10f));
        time._timeButton = Button(form, "Now", new Vector2(225f, y), new Vector2(Width / 2f - 10f, Row - 10f));
        create._timestamp = time;
        y -= Row;
        create._id = Input(form, "Award id", 0f, y, Width);
        y -= Row;
        create._localization = Input(form, "Title", 0f, y, Width);
        y -= Row;
        RectTransform postcard = KitTemplates.Node("Postcard", form);
        postcard.anchoredPosition = new Vector2(0f, y);
        postcard.sizeDelta = new Vector2(Width, Row - 10f);
        KitTemplates.Label(postcard, "Postcard", 40f, UiPalette.Ink, false);
        TalvToggle toggle = KitTemplates.Toggle("Switch", postcard);
        ((RectTransform)toggle.transform).anchoredPosition = new Vector2(Width / 2f - 80f, 0f);
        create._isPostcard = toggle;
        y -= Row;
        create._eventType = Choice<AwardsTldmEnumDropdownEventType>(form, "EventType", y);
        y -= Row;
        create._frameType = Choice<AwardsTldmEnumDropdownFrameType>(form, "FrameType", y);
        // The form starts hidden and stays so when the slot is switched on; ShowCreate opens it.
        form.sceneObject.SetActive(false);
        window._createEventAwardGo = form.sceneObject;
        // Restores the state found at the start, so a slot that was hidden stays hidden.
        slot.sceneObject.SetActive(active);
        return window;
    }

    private static T Choice<T>(RectTransform form, string name, float y)
        where T : SceneBehaviour
    {
        Button button = Button(form, name, new Vector2(0f, y), new Vector2(Width, Row - 10f));
        var list = button.sceneObject.Add<TextChoiceList>();
        list._button = button;
        // Picks up the label that Button has just created, so the list can use it as its text.
        list._label = button.GetInChildren<GlyphmeshText>(true);
        var dropdown = button.sceneObject.Add<T>();
        // The field is set by reflection because T is constrained only to SceneBehaviour, which
        // doesn't declare it. T must have a public field of exactly this name: renaming it in
        // AwardsTldmEnumDropdownBase still compiles but fails here at run time.
        typeof(T).GetField("_dropdown")!.SetValue(dropdown, list);
        return dropdown;
    }

    private static Button Button(RectTransform parent, string label, Vector2 position, Vector2 size)
    {
        RectTransform cell = KitTemplates.Node(label, parent);
        cell.sizeDelta = size;
        cell.anchoredPosition = position;
        KitTemplates.Fill(cell, UiPalette.Primary);
        KitTemplates.Label(cell, label, 36f, UiPalette.Surface);
        // The label is created before this component is added, and the returned button has no
        // listeners yet; the owning component attaches them.
        return cell.sceneObject.Add<Button>();
    }

    private static InputField Input(RectTransform parent, string name, float x, float y, float width = 280f)
    {
        RectTransform cell = KitTemplates.Node(name, parent);
        cell.sizeDelta = new Vector2(width, Row - 10f);
        cell.anchoredPosition = new Vector2(x, y);
        KitTemplates.Fill(cell, UiPalette.Well);
        InputField input = cell.sceneObject.Add<InputField>();
        // The typed text gets its own empty label, while the field's name goes in the placeholder
        // as the prompt.
        input.textComponent = KitTemplates.Label(cell, "", 40f, UiPalette.Ink, false);
        input.placeholder = KitTemplates.Label(cell, name, 32f, UiPalette.Ink2, false);
        return input;
    }
}

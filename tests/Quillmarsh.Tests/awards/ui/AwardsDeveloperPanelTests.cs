/*
 * Drives the developer panel for creating awards through its own buttons and reads the results
 * back from the form's fields. The constructor freezes the game clock, fills the panel from its
 * template and steps the headless game once; each test then starts from that window and its form.
 * Dispose undoes the clock and the game.
 */
using Hostbridge;
using Hostbridge.UI;
using Microsoft.Extensions.Time.Testing;
using Talvonar.Awards.UI;
using Talvonar.Core;
using TalvUI.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Awards.Ui;

public sealed class AwardsDeveloperPanelTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly AwardsTldmWindow _window;
    private readonly AwardsTldmCreateEventAward _form;

    public AwardsDeveloperPanelTests()
    {
        // Year, month, day, hour, minute and second all differ, so two swapped fields would show.
        TlTime.Provider = new FakeTimeProvider(new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero)) { AutoAdvanceAmount = TimeSpan.Zero };
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasRaycaster));
        RectTransform slot = KitTemplates.Node("AwardsPanel", canvas.transform);
        _window = AwardsTldmTemplate.Fill(slot);
        _form = _window._createEventAwardGo!.Get<AwardsTldmCreateEventAward>()!;
        _game.Step();
    }

    public void Dispose()
    {
        // The provider is static and would otherwise stay frozen for tests that run later.
        TlTime.Provider = TimeProvider.System;
        _game.Dispose();
    }

    [Fact]
    public void The_button_opens_the_form_and_its_back_button_closes_it()
    {
        _window._showCreateEventButton!.onClick.Invoke();
        Assert.True(_form.sceneObject.activeFlag);

        _form._back!.onClick.Invoke();
        Assert.False(_form.sceneObject.activeFlag);
    }

    [Fact]
    public void The_kinds_list_their_names_in_value_order_once_however_often_they_show()
    {
        // Shown, hidden and shown again, because a form that added its entries at each showing
        // would list every name twice here.
        _window.ShowCreate();
        _form.sceneObject.SetActive(false);
        _window.ShowCreate();
        TextChoiceList frames = _form._frameType!._dropdown!;

        Assert.Equal(["None", "Bronze", "Silver", "Gold", "Wooden"], frames.Entries);
        Assert.Equal(["None", "LiveOps", "Tournaments", "Stickerbooks"], _form._eventType!._dropdown!.Entries);
        // Each click moves on by one entry: None, then Bronze, then Silver, whose value is 2.
        frames._button!.onClick.Invoke();
        frames._button.onClick.Invoke();
        Assert.Equal(2, _form._frameType.GetValue());
        Assert.Equal("Silver", frames._label!.text);
    }

    [Fact]
    public void The_date_and_time_buttons_fill_only_their_own_fields()
    {
        _window.ShowCreate();
        AwardsTldmDateTime time = _form._timestamp!;

        time._dateButton!.onClick.Invoke();
        // The time fields must still be empty here, and numbers are written without a leading
        // zero.
        Assert.Equal(["2026", "3", "4", "", "", ""], Fields(time));
        time._timeButton!.onClick.Invoke();
        Assert.Equal(["2026", "3", "4", "5", "6", "7"], Fields(time));
    }

    /// <summary>
    /// The order matches the expected arrays: year down to second.
    /// </summary>
    private static string[] Fields(AwardsTldmDateTime time) =>
        [.. new[] { time._yearField, time._monthField, time._dayField, time._hourField, time._minuteField, time._secondField }.Select(f => f!.text)];
}

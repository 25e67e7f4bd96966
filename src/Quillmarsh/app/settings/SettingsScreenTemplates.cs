/*
 * Assembles the settings screen's object tree and wires it to its controller and content. For
 * wraps Build in a template, so the tree is made when the template calls for it. Build starts from
 * the shared shell frame, adds the switch cards, and records in SettingsScreenContent which
 * objects must be hidden together.
 */
using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The settings screen's template: the switches in one card, cloud sync in its own with a note under it.</summary>
internal static class SettingsScreenTemplates
{
    public const string Template = "SettingsScreenVc";

    public static UiTemplate For(bool tablet) => UiTemplate.Of<SettingsScreenVc>(Template, () => Build(tablet));

    private static SceneObject Build(bool tablet)
    {
        var frame = ShellScreenKit.Frame<SettingsScreenVc>("SettingsScreen", tablet, "settings.title");
        // The frame is created for this controller type, so the component is expected on its root.
        var vc = frame.Root.Get<SettingsScreenVc>()!;
        var content = frame.Root.Add<SettingsScreenContent>();
        vc._content = content;
        vc._doneButtons = [ShellScreenKit.DoneButton(frame)];
        content.back = ShellScreenKit.BackButton(frame);

        var switches = ShellScreenKit.Card(frame, "SwitchesCard");
        content.soundToggle = ShellScreenKit.SwitchRow(switches, "Sound", "icon_sound_on", "settings.sound", out _);
        content.autoToggle = ShellScreenKit.SwitchRow(switches, "AutoLock", "icon_lock", "settings.auto_lock", out _);
        content.timerToggle = ShellScreenKit.SwitchRow(switches, "Timer", "icon_timer", "settings.timer", out var timer);
        // The row itself is the slot, so hiding the timer leaves the rest of the card in place.
        content.timerSlots = [timer.sceneObject];
        content.vibrationToggle = ShellScreenKit.SwitchRow(switches, "Vibration", "icon_vibration_on", "settings.vibration", out var vibration);
        content._vibrationSlots = [vibration.sceneObject];

        var sync = ShellScreenKit.Card(frame, "SyncCard");
        content.syncToggle = ShellScreenKit.SwitchRow(sync, "Sync", "icon_restart", "settings.sync", out _);
        var note = ShellScreenKit.Note(frame, "SyncNote", "settings.sync_note");
        // Sync hides its whole card plus the parent of the note; hiding the note alone would leave
        // that parent active.
        content._syncSlots = [sync.sceneObject, note.transform.parent!.sceneObject];
        return frame.Root;
    }
}

/*
 * Supplies the windows that the stack tests open, built so that what happens to them can be read
 * back as text. Each controller is tied to a view type through RecordingController, whose hooks
 * write lines to WindowLog. TestTemplates builds the matching view nodes and gives each a
 * TimedAnimation, so an animated show or hide needs scene time to finish. A new test window needs
 * a view, a controller and an entry in Settings; without the entry it cannot be opened.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Ui;

namespace Quillmarsh.Tests.Ui.Windows;

/// <summary>Show and hide animations that take <see cref="Seconds"/> of real time.</summary>
internal sealed class TimedAnimation : SceneBehaviour, IShowAnimation, IHideAnimation
{
    public const float Seconds = 0.2f;

    /// <summary>
    /// The window appears at once and only the completion waits 0.2 seconds, so a test can catch it
    /// shown but not yet finished.
    /// </summary>
    public void PlayShow(Action showLogic, Action? onComplete)
    {
        showLogic();
        Tweening.DelayedCall(Seconds, () => onComplete?.Invoke());
    }

    /// <summary>
    /// The reverse order of showing: the window must stay visible until the time is up, so the hide
    /// logic waits too and runs before the completion.
    /// </summary>
    public void PlayHide(Action hideLogic, Action? onComplete)
    {
        Tweening.DelayedCall(Seconds, () =>
        {
            hideLogic();
            onComplete?.Invoke();
        });
    }
}

/// <summary>
/// Views log nothing themselves; the empty override only fills in the hook, and the lines come from
/// the controller.
/// </summary>
internal abstract class RecordingView : AbstractWindowView
{
    protected override void OnUnsubscribe()
    {
    }
}

internal sealed class ViewA : RecordingView;

internal sealed class ViewB : RecordingView;

internal sealed class ViewC : RecordingView;

internal sealed class ViewD : RecordingView;

internal sealed class OneOffView : RecordingView;

internal sealed class DataView : RecordingView;

internal sealed class TurningView : RecordingView;

/// <summary>A controller that writes every hook it runs to the window log under its short name.</summary>
internal abstract class RecordingController<TView> : AbstractWindowController<TView>
    where TView : AbstractWindowView
{
    public override string ScreenId => Name;

    /// <summary>
    /// Drops "Window" from the type name, so OneOffWindow logs as "OneOff". Tests match these lines
    /// literally, so renaming a controller changes the expected text.
    /// </summary>
    public string Name => GetType().Name.Replace("Window", "");

    /// <summary>
    /// Opens the inherited View to the tests, which compare instances to see whether a turn of the
    /// screen swapped it.
    /// </summary>
    public TView? CurrentView => View;

    protected override void OnSubscribe() => WindowLog.Write($"{Name} subscribed");

    protected override void OnUnsubscribe() => WindowLog.Write($"{Name} unsubscribed");

    protected override void AfterShow() => WindowLog.Write($"{Name} after show");

    protected override void AfterHide() => WindowLog.Write($"{Name} after hide");

    protected override void OnLanguageChanged(string? langCode) => WindowLog.Write($"{Name} language {langCode}");

    /// <summary>
    /// Writes its line before calling the base, so it comes ahead of whatever the base call
    /// triggers, such as the after show hook.
    /// </summary>
    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        WindowLog.Write(playAnimation ? $"{Name} shows animated" : $"{Name} shows");
        base.OnShow(playAnimation, onComplete);
    }

    protected override void OnHide(bool playAnimation, Action? onComplete)
    {
        WindowLog.Write(playAnimation ? $"{Name} hides animated" : $"{Name} hides");
        base.OnHide(playAnimation, onComplete);
    }

    protected override void OnOrientationChanged(TalvScreenOrientation orientation) => WindowLog.Write($"{Name} turned {orientation}");

    protected override void OnUnload() => WindowLog.Write($"{Name} unloaded");
}

internal sealed class AWindow : RecordingController<ViewA>;

internal sealed class BWindow : RecordingController<ViewB>;

internal sealed class CWindow : RecordingController<ViewC>;

internal sealed class DWindow : RecordingController<ViewD>;

internal sealed class OneOffWindow : RecordingController<OneOffView>;

internal sealed class TurningWindow : RecordingController<TurningView>;

/// <summary>
/// Keeps the values it was opened with in order, so opening it again adds to the list instead of
/// replacing the last value.
/// </summary>
internal sealed class DataWindow : RecordingController<DataView>, IOpen<string>
{
    public List<string> Opened { get; } = new();

    public void Open(string value) => Opened.Add(value);
}

/// <summary>
/// Shares ViewD with DWindow and does not implement IOpen, for opening with data a window that
/// cannot take any.
/// </summary>
internal sealed class NoDataWindow : RecordingController<ViewD>;

/// <summary>A window whose view has no template in the test settings.</summary>
internal sealed class MissingView : RecordingView;

internal sealed class MissingWindow : RecordingController<MissingView>;

/// <summary>The templates of the test windows: full-screen nodes with a coloured image and the timed animation.</summary>
internal static class TestTemplates
{
    /// <summary>
    /// The orientation goes into the name, the view and the template alike, so TurningView in
    /// landscape is named "TurningViewLandscape". Tests rely on that ending to tell the variants
    /// apart. The setup action runs last, on every instance made, and can change what was set
    /// before it.
    /// </summary>
    public static UiTemplate View<T>(Color color, TalvScreenOrientation orientation = TalvScreenOrientation.Everything, Action<T>? setup = null)
        where T : AbstractWindowView =>
        UiTemplate.Of<T>(typeof(T).Name + orientation, () =>
        {
            var root = new SceneObject(typeof(T).Name + orientation, typeof(RectTransform), typeof(Image), typeof(TimedAnimation), typeof(T));
            var rect = (RectTransform)root.transform;
            rect.anchorMin = Vector2.zero;
            rect.anchorMax = Vector2.one;
            rect.sizeDelta = Vector2.zero;
            root.Get<Image>()!.color = color;
            T view = root.Get<T>()!;
            view.Orientation = orientation;
            setup?.Invoke(view);
            return root;
        }, orientation);

    /// <summary>
    /// Makes new templates on each call, so scenes do not share them. TurningView is listed once
    /// per orientation, which is what lets a window swap views when the screen turns.
    /// </summary>
    public static UiSceneSettings Settings() => new(new DevicePrefabs
    {
        Windows =
        {
            View<ViewA>(new Color(1f, 0f, 0f, 1f)),
            View<ViewB>(new Color(0f, 1f, 0f, 1f)),
            View<ViewC>(new Color(0f, 0f, 1f, 1f)),
            View<ViewD>(new Color(1f, 1f, 0f, 1f)),
            View<OneOffView>(new Color(0f, 1f, 1f, 1f), setup: v => v.IsOneOff = true),
            View<DataView>(new Color(1f, 0f, 1f, 1f)),
            View<TurningView>(new Color(0.2f, 0.2f, 0.2f, 1f), TalvScreenOrientation.Portrait),
            View<TurningView>(new Color(0.8f, 0.8f, 0.8f, 1f), TalvScreenOrientation.Landscape),
        },
    });
}

/*
 * Copies live scene objects with EngineObject.Copy and compares the result with its source. One
 * test checks that runtime listeners stay behind on the source; the other builds a small canvas
 * tree and checks placement, component settings, child order and the object references held by a
 * behaviour. Both step the engine once before copying, so the source has been through a frame and
 * is not merely constructed. Wired, at the end, carries one field for each kind of value the
 * second test follows.
 */
using Hostbridge.UI;

namespace Hostbridge.Tests;

public sealed class LiveCopyTests : IDisposable
{
    private readonly TestEngine _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_copied_control_has_listener_lists_of_its_own()
    {
        var row = new SceneObject("Row", typeof(RectTransform), typeof(Image), typeof(Button), typeof(Toggle));
        var calls = new List<string>();
        row.Get<Button>()!.onClick.AddListener(() => calls.Add("original click"));
        row.Get<Toggle>()!.onValueChanged.AddListener(on => calls.Add("original toggle"));
        _t.Engine.Step(0f);

        SceneObject copy = EngineObject.Copy(row);
        Button button = copy.Get<Button>()!;
        Toggle toggle = copy.Get<Toggle>()!;
        button.onClick.AddListener(() => calls.Add("copy click"));
        // All three events are invoked before anything is asserted, so the journal shows which
        // list each call reached: two clicks must leave exactly two entries, and the toggle none.
        button.onClick.Invoke();
        toggle.onValueChanged.Invoke(true);
        row.Get<Button>()!.onClick.Invoke();

        Assert.NotSame(row.Get<Button>()!.onClick, button.onClick);
        Assert.Equal(0, toggle.onValueChanged.listenerCount);
        Assert.Equal(["copy click", "original click"], calls);
    }

    [Fact]
    public void A_live_tree_is_copied_with_its_placement_settings_and_behaviour_fields_pointing_into_the_copy()
    {
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var outside = new SceneObject("Outside");
        var card = new SceneObject("Card", typeof(RectTransform), typeof(Image));
        card.transform.SetParent(canvas.transform, false);
        var cardRect = (RectTransform)card.transform;
        (cardRect.anchorMin, cardRect.anchorMax, cardRect.pivot) = (new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f));
        (cardRect.sizeDelta, cardRect.anchoredPosition, cardRect.localScale) = (new Vector2(300f, 120f), new Vector2(40f, -60f), new Vector3(2f, 2f, 1f));
        card.Get<Image>()!.color = new Color(1f, 0f, 0f, 0.5f);
        var label = new SceneObject("Label", typeof(RectTransform));
        label.transform.SetParent(card.transform, false);
        // An inactive child checks two things at once: that it is copied at all, in second place,
        // and that its own active flag stays false.
        var hidden = new SceneObject("Hidden", typeof(RectTransform));
        hidden.transform.SetParent(card.transform, false);
        hidden.SetActive(false);
        // Label and Parts point inside the tree being copied, while Outside points at an object
        // that is not under the card. The copy has to redirect the first two and keep the third.
        var wired = card.Add<Wired>();
        (wired.Label, wired.Outside, wired.Parts, wired.Title) = ((RectTransform)label.transform, outside, [label, hidden], "Hello");
        wired.SetSecret(7);
        wired.enabled = false;
        _t.Engine.Step(0f);

        SceneObject copy = EngineObject.Copy(card, canvas.transform);

        var rect = (RectTransform)copy.transform;
        Assert.Same(canvas.transform, rect.parent);
        Assert.Equal((cardRect.anchorMin, cardRect.pivot, cardRect.sizeDelta, cardRect.anchoredPosition, cardRect.localScale), (rect.anchorMin, rect.pivot, rect.sizeDelta, rect.anchoredPosition, rect.localScale));
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), copy.Get<Image>()!.color);
        Assert.Equal(["Label", "Hidden"], Enumerable.Range(0, rect.childCount).Select(i => rect.GetChild(i).name));
        Assert.False(rect.GetChild(1).sceneObject.activeFlag);
        var copied = copy.Get<Wired>()!;
        Assert.NotSame(wired, copied);
        // References into the source tree become references to the matching child of the copy,
        // inside lists too; a reference to an object outside it is kept as it is.
        Assert.Same(rect.GetChild(0), copied.Label);
        Assert.Same(outside, copied.Outside);
        Assert.Equal([rect.GetChild(0).sceneObject, rect.GetChild(1).sceneObject], copied.Parts);
        Assert.Equal(("Hello", 7, false), (copied.Title, copied.Secret, copied.enabled));
        // Redirecting must happen on the copy's fields only, so the source still has to point at
        // its own label.
        Assert.Same(label.transform, wired.Label);
        // The copy is woken once itself, although it is disabled. A count carried over from the
        // source would make this higher than 1.
        Assert.Equal(1, copied.Woken);
    }

    private sealed class Wired : SceneBehaviour
    {
        public RectTransform? Label;
        public SceneObject? Outside;
        public List<SceneObject> Parts = [];
        public string Title = "";

        /// <summary>
        /// The field is private, so the attribute is what marks it as stored; the test expects its
        /// 7 to arrive in the copy.
        /// </summary>
        [StoredField]
        private int _secret;

        public int Secret => _secret;

        public int Woken { get; private set; }

        public void SetSecret(int value) => _secret = value;

        protected override void Awake() => Woken++;
    }
}

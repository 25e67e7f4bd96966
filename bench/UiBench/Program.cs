/*
 * Builds one canvas with Canvas500.Build, then puts the same engine through three Measure calls in
 * turn, each with its own action to run before every frame. The two steady measurements come first
 * and see the canvas as built; the last one rewrites the texts that Build returned. Each call
 * prints one line, so the lines can be compared with each other.
 */
using System.Diagnostics;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

// Lays out and draws a canvas of 500 nodes, 200 of them texts, in a headless engine, and prints the
// frame time and the bytes allocated per frame once nothing changes (also with the batch order the window
// draws in worked out), then while one text changes each frame.
// Run: dotnet run -c Release --project bench/UiBench
string data = Directory.CreateTempSubdirectory("uibench-").FullName;
try
{
    using Engine engine = Engine.CreateHeadless(new EngineOptions { DataDirectory = data, LogToFile = false }, 1080, 1920);
    GlyphmeshText[] texts = Canvas500.Build();

    Measure(engine, "steady (nothing changes)", 600, null);
    Measure(engine, "steady, batch order as drawn", 600, () => _ = engine.DrawList.BatchOrder.Length);
    int n = 0;
    // The index takes n before the increment and the string takes it after, so the first call
    // writes "Score 1" to texts[0]. n runs on from the warm-up into the counted frames, and
    // building the string is part of the bytes reported.
    Measure(engine, "one text changes per frame", 600, () => texts[n++ % texts.Length].text = $"Score {n}");
}
finally
{
    // The engine is declared inside the try, so it is already disposed when its data directory is
    // deleted, also after an exception.
    Directory.Delete(data, recursive: true);
}

static void Measure(Engine engine, string label, int frames, Action? change)
{
    // These frames make the same change but are not counted, which keeps one-off start-up work out
    // of the figures.
    for (int i = 0; i < 120; i++)
    {
        change?.Invoke();
        engine.Step(1f / 60f);
    }

    // Covers allocations of this thread only, while the collection count is for the whole process.
    long before = GC.GetAllocatedBytesForCurrentThread();
    int gcs = GC.CollectionCount(0);
    var clock = Stopwatch.StartNew();
    for (int i = 0; i < frames; i++)
    {
        change?.Invoke();
        engine.Step(1f / 60f);
    }

    clock.Stop();
    long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    // For example, 30 ms over 600 frames prints as 50.0 us/frame.
    Console.WriteLine(FormattableString.Invariant(
        $"{label,-30} {clock.Elapsed.TotalMilliseconds * 1000 / frames,8:F1} us/frame  {bytes / (double)frames,10:F1} bytes/frame  {GC.CollectionCount(0) - gcs} gen0 collections"));
}

internal static class Canvas500
{
    /// <summary>25 cards in a vertical list, each a layout row of an icon, a panel and a title with markup, plus a grid of letter tiles.</summary>
    public static GlyphmeshText[] Build()
    {
        var texts = new List<GlyphmeshText>();
        var root = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(CanvasRaycaster));
        root.Get<CanvasScaler>()!.referenceResolution = new Vector2(375f, 667f);
        RectTransform column = Node<VerticalLayoutGroup>("column", (RectTransform)root.transform).rectTransform;
        column.anchorMin = Vector2.zero;
        column.anchorMax = Vector2.one;
        column.sizeDelta = Vector2.zero;
        // The canvas and the column; the cards bring this to 127 and the board to 128.
        int nodes = 2;
        for (int card = 0; card < 25; card++)
        {
            var row = Node<HorizontalLayoutGroup>($"card {card}", column);
            row.spacing = 4f;
            Node<Image>("icon", row.rectTransform).color = new Color(0.2f, 0.5f, 0.8f);
            var panel = Node<Image>("panel", row.rectTransform);
            var title = Node<GlyphmeshText>("title", panel.rectTransform);
            title.text = $"Card <b>{card}</b> <color=#C04020>new</color>";
            title.fontSize = 14f;
            texts.Add(title);
            var subtitle = Node<GlyphmeshText>("subtitle", row.rectTransform);
            subtitle.text = $"Level {card * 7} of the month";
            subtitle.fontSize = 10f;
            subtitle.enableAutoSizing = true;
            texts.Add(subtitle);
            nodes += 5;
        }

        var grid = Node<GridLayoutGroup>("board", (RectTransform)root.transform);
        grid.rectTransform.sizeDelta = new Vector2(300f, 300f);
        grid.cellSize = new Vector2(20f, 20f);
        grid.startCorner = GridLayoutGroup.Corner.LowerLeft;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 15;
        nodes++;
        // Each pass adds two nodes, so 186 tiles end at exactly 500.
        while (nodes + 2 <= 500)
        {
            var tile = Node<Image>("tile", grid.rectTransform);
            tile.color = new Color(0.9f, 0.9f, 0.8f);
            var letter = Node<GlyphmeshText>("letter", tile.rectTransform);
            // nodes is even here, so only every second letter appears: 128 % 26 is 24, giving Y,
            // then A, then C.
            letter.text = ((char)('A' + nodes % 26)).ToString();
            letter.alignment = TextAlignment.Center;
            letter.fontSize = 16f;
            // The cards supplied 50 texts, so 150 letters are kept; the other 36 are switched off
            // but still count as nodes.
            if (texts.Count < 200)
            {
                texts.Add(letter);
                nodes += 2;
            }
            else
            {
                letter.sceneObject.SetActive(false);
                nodes += 2;
            }
        }

        return texts.ToArray();
    }

    private static T Node<T>(string name, RectTransform parent)
        where T : Component
    {
        // T is among the component types passed here, which is why the result of Get is taken as
        // non-null.
        var go = new SceneObject(name, typeof(RectTransform), typeof(T));
        go.transform.SetParent(parent, false);
        return go.Get<T>()!;
    }
}

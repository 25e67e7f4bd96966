/*
 * Shows memory figures and lets a developer provoke and release memory use. Awake connects the
 * buttons, and Update asks the MemoryChecker for figures each frame, rewriting the text only when
 * the checker reports a new summary. The automatic snapshot shares one flag between its button and
 * Update, which turns it off again when it fires.
 */
using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Quillmarsh;

/// <summary>
/// The developer memory tab: the figures once a second, collection and unload buttons, two allocation tests,
/// and a snapshot on demand or once the figures pass a threshold.
/// </summary>
internal sealed class DebugMemoryTab : SceneBehaviour
{
    public const int TestTextureSize = 4096;
    public const int TestHeapBytes = 1024 * 1024 * 30;

    public GlyphmeshText? _memoryInfo;
    public Button? _gcUnloadButton;
    public Button? _gcButton;
    public Button? _unloadButton;
    public Button? _snapshotButton;
    public Button? _allocateHeapButton;
    public Button? _allocateTextureButton;
    public Button? _autoSnapshotButton;
    /// <summary>
    /// Compared with heap plus engine memory, in the unit of those figures; graphics memory is left
    /// out. A sum of exactly 150 does not trigger it.
    /// </summary>
    public int _autoSnapshotMemory = 150;

    private readonly MemoryChecker _memoryChecker = new(1f);
    private bool _autoSnapshot;

    public void SwitchAutoSnapshot()
    {
        _autoSnapshot = !_autoSnapshot;
        // The flag has already changed by now, so the switch works even without a button or label.
        if (_autoSnapshotButton?.GetInChildren<GlyphmeshText>() is { } label)
        {
            label.text = "Auto Snapshot " + (_autoSnapshot ? "ON" : "OFF");
        }
    }

    /// <summary>
    /// The reference is dropped at once, which leaves a texture nothing uses for the unload buttons
    /// to find.
    /// </summary>
    public static void AllocateTexture() => _ = new Texture2D(TestTextureSize, TestTextureSize);

    public static void AllocateHeap()
    {
        // Sized for exactly the 1024 * 1024 * 30 bytes the loops add, so the list never grows and
        // copies itself. It becomes garbage when the method returns.
        var bytes = new List<byte>(TestHeapBytes);
        for (int i = 0; i < 1024; i++)
        {
            for (int j = 0; j < 1024; j++)
            {
                for (int k = 0; k < 30; k++)
                {
                    bytes.Add((byte)(i * j * k % 256));
                }
            }
        }
    }

    protected override void Awake()
    {
        _gcUnloadButton?.onClick.AddListener(() =>
        {
            // Collecting first drops dead objects that could still refer to assets, so the unload
            // finds more of them unused.
            Collect();
            Resources.UnloadUnusedAssets();
        });
        _gcButton?.onClick.AddListener(Collect);
        _unloadButton?.onClick.AddListener(() => Resources.UnloadUnusedAssets());
        _allocateTextureButton?.onClick.AddListener(AllocateTexture);
        _allocateHeapButton?.onClick.AddListener(AllocateHeap);
        _snapshotButton?.onClick.AddListener(() => MemorySnapshoter.TakeSnapshot());
        _autoSnapshotButton?.onClick.AddListener(SwitchAutoSnapshot);
    }

    protected override void Update()
    {
        bool summary = _memoryChecker.Check(out MemoryInfo current);
        if (summary && _memoryInfo is not null)
        {
            _memoryInfo.text = string.Format(CultureInfo.InvariantCulture, "Hostbridge - {0}\n", current.Hostbridge)
                + string.Format(CultureInfo.InvariantCulture, "Heap - {0}\n", current.Heap)
                + string.Format(CultureInfo.InvariantCulture, "Graphics - {0}", current.Graphics);
        }

        if (_autoSnapshot && current.Heap + current.Hostbridge > _autoSnapshotMemory)
        {
            // Switched off before the snapshot; otherwise every further frame above the threshold
            // would take another one.
            SwitchAutoSnapshot();
            MemorySnapshoter.TakeSnapshot();
        }
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second pass frees the objects whose finalizers have only just run.
        GC.Collect();
    }
}

/*
 * Keeps a list of texts and the index of the chosen one; SetEntries, a tap on the button and
 * outside callers all go through Select, which alone writes the index and the label.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>A drop-down of texts for the developer panel: a tap moves to the next entry, the label shows the chosen one.</summary>
internal sealed class TextChoiceList : SceneBehaviour
{
    [StoredField]
    public Button? _button;

    [StoredField]
    public GlyphmeshText? _label;

    private readonly List<string> _entries = [];

    public IReadOnlyList<string> Entries => _entries;

    public int SelectedIndex { get; private set; }

    public void SetEntries(IEnumerable<string> entries)
    {
        _entries.Clear();
        _entries.AddRange(entries);
        Select(0);
    }

    public void Select(int index)
    {
        // Out-of-range indices are pulled to the nearest entry: with three entries, 7 selects 2
        // and -1 selects 0. An empty list gives index 0 and a blank label.
        SelectedIndex = _entries.Count == 0 ? 0 : Math.Clamp(index, 0, _entries.Count - 1);
        if (_label is not null)
        {
            _label.text = _entries.Count == 0 ? "" : _entries[SelectedIndex];
        }
    }

    protected override void OnEnable() => _button?.onClick.AddListener(Next);

    protected override void OnDisable() => _button?.onClick.RemoveListener(Next);

    /// <summary>
    /// The remainder wraps the last entry to the first; the empty check avoids dividing by zero.
    /// </summary>
    private void Next() => Select(_entries.Count == 0 ? 0 : (SelectedIndex + 1) % _entries.Count);
}

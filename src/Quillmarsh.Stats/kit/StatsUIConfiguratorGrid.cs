/*
 * Works out where each line of a section goes and how high the section has to be. SetIsModal
 * chooses between one column and two, and has to be called before Configure and ConfigureItem,
 * since both depend on that flag. Both also use the same line height and spacing, which keeps the
 * section's height in step with its lines.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>Places a section's lines in two columns on tablets (one in the modal form) and sizes the section.</summary>
internal sealed class StatsUIConfiguratorGrid : SceneBehaviour
{
    public float _elementHeight = 150f;
    public float _elementSpace = 16f;
    public float _additionalHeight = 36f;
    public LayoutElement? _element;
    public Vector2 _anchorMinLeft = new(0f, 1f);
    public Vector2 _anchorMaxLeft = new(0.5f, 1f);
    public Vector2 _pivotLeft = new(0f, 1f);
    public Vector2 _anchorMinRight = new(0.5f, 1f);
    public Vector2 _anchorMaxRight = new(1f, 1f);
    public Vector2 _pivotRight = new(1f, 1f);

    private bool _isModal;

    public void SetIsModal(bool isModal) => _isModal = isModal;

    /// <summary>
    /// Two columns round up, so 5 lines need (5 + 1) / 2 = 3 rows.
    /// </summary>
    public int Rows(int count) => _isModal ? count : (count + 1) / 2;

    /// <summary>
    /// With the defaults, 5 lines in two columns give 36 + 150 * 3 + 16 * 2 = 518.
    /// </summary>
    public float Height(int count) => _additionalHeight + _elementHeight * Rows(count) + _elementSpace * (Rows(count) - 1);

    public void Configure(int count)
    {
        if (_element is not null)
        {
            _element.preferredHeight = Height(count);
        }
    }

    public void ConfigureItem(RectTransform rectangle, int index)
    {
        int row = _isModal ? index : index / 2;
        // Offsets run down from the top edge, hence the minus: index 3 in two columns is row 1,
        // with y = -166 and bottom = -316.
        float y = -row * (_elementHeight + _elementSpace);
        float bottom = y - _elementHeight;
        if (_isModal)
        {
            Set(rectangle, _anchorMinLeft, _anchorMaxRight, _pivotLeft, new Vector2(0f, bottom), new Vector2(0f, y));
        }
        else if (index % 2 == 0)
        {
            // Each column gives up half the gap at the middle line, 8 + 8 = 16 by default.
            Set(rectangle, _anchorMinLeft, _anchorMaxLeft, _pivotLeft, new Vector2(0f, bottom), new Vector2(-_elementSpace / 2f, y));
        }
        else
        {
            Set(rectangle, _anchorMinRight, _anchorMaxRight, _pivotRight, new Vector2(_elementSpace / 2f, bottom), new Vector2(0f, y));
        }
    }

    private static void Set(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.offsetMin = offsetMin;
        rect.offsetMax = offsetMax;
    }
}

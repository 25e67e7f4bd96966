/*
 * Shows one row of data as a line of equally sized square elements. SetData sizes the row and
 * calls RefreshCellView, which places the items one by one, taking a free element or copying the
 * template. An element's active flag is the only mark of whether it is free, so WillRecycle must
 * have switched off the old items' elements before new ones are placed.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui.Utils;

namespace DailyChallenge;

/// <summary>
/// A pager cell that lays out several elements side by side, one per item of its row data. Elements are kept
/// with the cell: a recycled cell's elements are switched off and taken again, first inactive first.
/// </summary>
internal class DailyChallengeScrollRow : DailyChallengeAbstractScrollElement
{
    public DailyChallengeAbstractScrollRowElement? _elementTemplate;
    public RectTransform? _elementParent;
    public HorizontalLayoutGroup? _layoutGroup;
    public LayoutElement? _layoutElement;
    public SerializedFloat _itemSize = new();
    public SerializedLayoutGroupSettings _layoutGroupSettings = new();

    private readonly List<DailyChallengeAbstractScrollRowElement> _elements = new();
    private DailyChallengeAbstractRowData? _data;

    public IReadOnlyList<DailyChallengeAbstractScrollRowElement> Elements => _elements;

    public override void SetData(object data)
    {
        if (data is not DailyChallengeAbstractRowData row)
        {
            // Data of another kind empties the cell, and clearing the field keeps a later
            // RefreshCellView from bringing the old items back.
            _data = null;
            WillRecycle();
            return;
        }

        _data = row;
        float size = _itemSize.Value;
        if (_layoutElement is not null)
        {
            (_layoutElement.minHeight, _layoutElement.preferredHeight) = (size, size);
        }

        if (_layoutGroup is not null)
        {
            _layoutGroup.spacing = _layoutGroupSettings.Value.spacing;
        }

        RefreshCellView();
    }

    public override void RefreshCellView()
    {
        base.RefreshCellView();
        foreach (object item in _data?.Data ?? [])
        {
            Place(item);
        }
    }

    public override void WillRecycle()
    {
        foreach (DailyChallengeAbstractScrollRowElement element in _elements)
        {
            element.sceneObject.SetActive(false);
        }
    }

    private void Place(object item)
    {
        // With three elements kept and five items to show, the first three items reuse them in
        // list order and the last two get new copies.
        DailyChallengeAbstractScrollRowElement? element = _elements.FirstOrDefault(e => !e.sceneObject.activeFlag);
        if (element is not null)
        {
            element.SetData(item);
            element.sceneObject.SetActive(true);
        }
        else if (_elementTemplate is not null)
        {
            element = EngineObject.Copy(_elementTemplate.sceneObject, _elementParent ?? transform).Get<DailyChallengeAbstractScrollRowElement>()!;
            element.sceneObject.SetActive(true);
            // Init runs once per copy, before its first SetData; a reused element gets only
            // SetData.
            element.Init();
            element.SetData(item);
            _elements.Add(element);
        }
        else
        {
            // Without a template and a free element the item is left out.
            return;
        }

        if (element._layoutElement is { } layout)
        {
            float size = _itemSize.Value;
            (layout.minHeight, layout.minWidth, layout.preferredHeight, layout.preferredWidth) = (size, size, size, size);
        }
    }
}

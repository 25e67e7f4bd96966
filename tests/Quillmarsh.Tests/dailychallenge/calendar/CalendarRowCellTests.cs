/*
 * Checks that a recycled scroll row keeps its elements instead of building new ones. The row and
 * its element template are wired by hand on a headless game, then bound, recycled and bound again,
 * and the elements' own counters show what was reused.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

public sealed class CalendarRowCellTests
{
    [Fact]
    public void A_row_bound_three_times_with_two_items_makes_two_elements_and_reuses_them_in_order()
    {
        using var game = new HeadlessGame();
        var cell = new SceneObject("Row", typeof(RectTransform), typeof(HorizontalLayoutGroup), typeof(LayoutElement)).Add<DailyChallengeScrollRow>();
        var template = new SceneObject("Element", typeof(RectTransform), typeof(LayoutElement)).Add<Element>();
        template._layoutElement = template.Get<LayoutElement>();
        // The template is switched off, so the active flags asserted below depend on the row
        // switching its elements on.
        template.sceneObject.SetActive(false);
        (cell._elementTemplate, cell._elementParent) = (template, (RectTransform)cell.transform);
        (cell._layoutGroup, cell._layoutElement) = (cell.Get<HorizontalLayoutGroup>(), cell.Get<LayoutElement>());
        // The size is 90 for each device class, so the result does not depend on which one the
        // headless screen counts as.
        cell._itemSize = new() { _phoneValue = 90f, _tabletPortraitValue = 90f, _tabletLandscapeValue = 90f };

        cell.SetData(new Row("a", "b"));
        // Copied into an array, so the elements of the first binding can be compared with those
        // present after the third.
        Element[] first = [.. cell.Elements.Cast<Element>()];
        cell.WillRecycle();
        cell.SetData(new Row("c", "d"));
        cell.WillRecycle();
        cell.SetData(new Row("e", "f"));

        Assert.Equal(first, cell.Elements);
        // The text comes from the third binding while Init ran once per element: reused, not
        // rebuilt.
        Assert.Equal([("e", 1, true), ("f", 1, true)], first.Select(e => (e.Shown, e.Inits, e.sceneObject.activeFlag)));
        Assert.Equal((90f, 90f, 90f, 90f), (first[1]._layoutElement!.minWidth, first[1]._layoutElement!.minHeight, first[1]._layoutElement!.preferredWidth, first[1]._layoutElement!.preferredHeight));
        Assert.Equal(90f, cell._layoutElement!.preferredHeight);

        // Data of a foreign type must hide the elements, not leave the old texts on show.
        cell.SetData("not a row");
        Assert.All(first, e => Assert.False(e.sceneObject.activeFlag));
    }

    private sealed class Row : DailyChallengeAbstractRowData
    {
        public Row(params object[] items) => Data = items;

        /// <summary>
        /// Differs from the 90 item size on purpose of the check: a preferred height of 90 cannot
        /// have come from here.
        /// </summary>
        public override float GetCellSize() => 300f;

        public override int GetPrefabId() => 2;
    }

    private sealed class Element : DailyChallengeAbstractScrollRowElement
    {
        public string? Shown { get; private set; }

        public int Inits { get; private set; }

        public override void Init() => Inits++;

        public override void SetData(object data) => Shown = (string)data;
    }
}

/*
 * Measures and arranges children on one line for both rows and columns, with isVertical telling
 * which. CalcAlongAxis adds up the children's sizes and stores the group's totals for an axis;
 * SetChildrenAlongAxis reads those totals back to share out the real size, so it must run after
 * the calculation for the same axis, with the same isVertical. Both get each child's figures from
 * GetChildSizes, which keeps measuring and placing in agreement. Each treats the axis in one of
 * two ways: along the line sizes add up, across it every child is handled alone.
 */
namespace Hostbridge.UI;

/// <summary>
/// Children in one row or column with spacing. Along the line, sizes run from the minimums to the
/// preferred sizes as room allows, and room beyond that goes to flexible children; across it each child
/// takes the inner size within its own minimum and preferred (or flexible) size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _childControlWidth = true;
    private bool _childControlHeight = true;
    private bool _childScaleWidth;
    private bool _childScaleHeight;
    private bool _reverseArrangement;

    public float spacing
    {
        get => _spacing;
        set => ChangeSetting(ref _spacing, value);
    }
    public bool childForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => ChangeSetting(ref _childForceExpandWidth, value);
    }
    public bool childForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => ChangeSetting(ref _childForceExpandHeight, value);
    }

    /// <summary>The group sets its children's sizes (from their layout sizes), not only their positions.</summary>
    public bool childControlWidth
    {
        get => _childControlWidth;
        set => ChangeSetting(ref _childControlWidth, value);
    }

    public bool childControlHeight
    {
        get => _childControlHeight;
        set => ChangeSetting(ref _childControlHeight, value);
    }

    /// <summary>Children's scale counts in their size along that axis.</summary>
    public bool childScaleWidth
    {
        get => _childScaleWidth;
        set => ChangeSetting(ref _childScaleWidth, value);
    }

    public bool childScaleHeight
    {
        get => _childScaleHeight;
        set => ChangeSetting(ref _childScaleHeight, value);
    }

    /// <summary>Places the children in reverse order.</summary>
    public bool reverseArrangement
    {
        get => _reverseArrangement;
        set => ChangeSetting(ref _reverseArrangement, value);
    }

    /// <summary>
    /// Stores the group's minimum, preferred and flexible totals for one axis. Across the line the
    /// largest child decides; along it the children and their gaps are summed. With no children,
    /// only the padding remains.
    /// </summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        // True when the axis runs across the line: the width of a column or the height of a row.
        bool across = isVertical ^ (axis == 1);
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        List<RectTransform> children = rectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            GetChildSizes(children[i], axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            if (useScale)
            {
                // Flexible size is scaled too, because placing later multiplies the whole child
                // size, flexible share included, by the scale.
                float scale = Scale(children[i], axis);
                min *= scale;
                preferred *= scale;
                flexible *= scale;
            }

            if (across)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }

        if (!across && children.Count > 0)
        {
            // The loop added a gap after every child, so the last one is removed. Three children
            // of 50 with spacing 10 and padding 20 give 20 + 180 - 10 = 190.
            totalMin -= spacing;
            totalPreferred -= spacing;
        }

        // Preferred is raised to the minimum if children report less, so the range between them is
        // never negative.
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    /// <summary>
    /// Places the children on one axis, and sizes them too when the group controls that axis.
    /// Otherwise each child keeps its own size and is only aligned inside the room worked out for
    /// it.
    /// </summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = rectTransform.rect.size[axis];
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool across = isVertical ^ (axis == 1);
        List<RectTransform> children = rectChildren;
        int count = children.Count;
        if (across)
        {
            float inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int n = 0; n < count; n++)
            {
                RectTransform child = children[reverseArrangement ? count - 1 - n : n];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                float scale = useScale ? Scale(child, axis) : 1f;
                // A child without flexible size stops at its preferred size, while a flexible one
                // may fill the inner room. With size 200, padding 20, minimum 50 and preferred
                // 100, the first gets 100 and the second 180. A minimum above the inner room wins,
                // and the child then overflows.
                float required = MathUtil.Clamp(inner, min, flexible > 0f ? size : preferred);
                float start = GetStartOffset(axis, required * scale);
                if (controlSize)
                {
                    SetChildAlongAxisWithScale(child, axis, start, required, scale);
                }
                else
                {
                    // The child's own size is kept and the spare room is split by the alignment: a
                    // child of 60 in room for 100 at alignment 0.5 moves by 20.
                    float offsetInCell = (required - child.sizeDelta[axis]) * alignment;
                    SetChildAlongAxisWithScale(child, axis, start + offsetInCell, scale);
                }
            }

            return;
        }

        float pos = axis == 0 ? padding.left : padding.top;
        float flexibleShare = 0f;
        float totalPreferred = GetTotalPreferredSize(axis), totalMin = GetTotalMinSize(axis), totalFlexible = GetTotalFlexibleSize(axis);
        // Room left once every child has its preferred size. It goes to flexible children by
        // weight: a surplus of 100 over a flexible total of 2 gives 50 per unit. Without flexible
        // children the whole line is moved by the alignment instead.
        float surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                // The stored total includes padding, which is taken off here because the start
                // offset is asked for the children's block alone.
                pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? padding.horizontal : padding.vertical));
            }
            else if (totalFlexible > 0f)
            {
                flexibleShare = surplus / totalFlexible;
            }
        }

        // How far all children grow from minimum to preferred, as one fraction. With totals of 100
        // and 200 and a size of 150 it is 0.5, so a child ranging from 20 to 60 gets 40. Below the
        // minimum total it stays 0 and the children overflow; the check for equal totals avoids
        // dividing by zero.
        float minToPreferred = totalMin != totalPreferred ? MathUtil.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0f;
        for (int n = 0; n < count; n++)
        {
            RectTransform child = children[reverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float scale = useScale ? Scale(child, axis) : 1f;
            float childSize = MathUtil.LerpUnclamped(min, preferred, minToPreferred) + flexible * flexibleShare;
            if (controlSize)
            {
                SetChildAlongAxisWithScale(child, axis, pos, childSize, scale);
            }
            else
            {
                float offsetInCell = (childSize - child.sizeDelta[axis]) * alignment;
                SetChildAlongAxisWithScale(child, axis, pos + offsetInCell, scale);
            }

            // The step uses the room given to the child, not its own size, so an uncontrolled
            // child still takes up its full share.
            pos += childSize * scale + spacing;
        }
    }

    private static float Scale(RectTransform child, int axis) => axis == 0 ? child.localScale.x : child.localScale.y;

    /// <summary>
    /// Uncontrolled children count with their current size as both minimum and preferred, so they
    /// never shrink in the calculation. Forced expansion lifts flexible size to at least 1, which
    /// gives plain children equal shares of a surplus, while a child that already asks for 3 keeps
    /// its larger weight.
    /// </summary>
    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = child.sizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }

        if (forceExpand)
        {
            flexible = MathF.Max(flexible, 1f);
        }
    }
}

namespace Hostbridge.UI;

/// <summary>
/// One layout of a subtree: sizes are gathered children first and set parents first, all widths before
/// any height, so a text's height is measured at its final width.
/// </summary>
internal static class LayoutPass
{
    public static void Run(RectTransform root)
    {
        if (!root.sceneObject.activeInTree)
        {
            return;
        }

        Calculate(root, 0);
        Set(root, 0);
        Calculate(root, 1);
        Set(root, 1);
    }

    private static void Calculate(RectTransform node, int axis)
    {
        node.sceneObject.HomeEngine.LayoutNodeVisits++;
        for (int i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is RectTransform child && child.sceneObject.activeInTree)
            {
                Calculate(child, axis);
            }
        }

        IReadOnlyList<Component> components = node.sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element && Live(components[i]))
            {
                if (axis == 0)
                {
                    UISystem.Guard(element, static e => e.CalculateLayoutInputHorizontal());
                }
                else
                {
                    UISystem.Guard(element, static e => e.CalculateLayoutInputVertical());
                }
            }
        }
    }

    private static void Set(RectTransform node, int axis)
    {
        node.sceneObject.HomeEngine.LayoutNodeVisits++;
        IReadOnlyList<Component> components = node.sceneObject.Components;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is ILayoutController controller && (controller is ILayoutSelfController) == (pass == 0) && Live(components[i]))
                {
                    if (axis == 0)
                    {
                        UISystem.Guard(controller, static c => c.SetLayoutHorizontal());
                    }
                    else
                    {
                        UISystem.Guard(controller, static c => c.SetLayoutVertical());
                    }
                }
            }
        }

        for (int i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is RectTransform child && child.sceneObject.activeInTree)
            {
                Set(child, axis);
            }
        }
    }

    private static bool Live(Component c) => !c.IsDestroyed && c is not Behaviour { enabled: false };
}

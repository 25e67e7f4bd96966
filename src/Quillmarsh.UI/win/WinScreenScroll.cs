namespace Quillmarsh;

/// <summary>How the win screen's scroll drives its gradients, rays and preview size.</summary>
public static class WinScreenScroll
{
    /// <summary>Whether the content scrolls at all, and the top and bottom gradients' alpha at a normalized position.</summary>
    public static (bool Scrolls, float Top, float Bottom) Gradients(float contentHeight, float viewportHeight, float normalizedPosition)
    {
        if (contentHeight < viewportHeight)
        {
            return (false, 0f, 0f);
        }

        float bottom = Math.Clamp(normalizedPosition * contentHeight / 100f, 0f, 1f);
        float top = Math.Clamp((1f - normalizedPosition) * contentHeight / 100f, 0f, 1f);
        return (true, top, bottom);
    }

    /// <summary>The rays fade out as the preview scrolls away from where they stand.</summary>
    public static float RaysAlpha(float previewWorldY, float raysParentWorldY, float fullAlpha)
    {
        float x = Math.Abs(previewWorldY) - Math.Abs(raysParentWorldY);
        return fullAlpha * (x < 0f ? 1f : 1f - Math.Min(x, 1f));
    }

    /// <summary>The preview shrinks as it scrolls up under the window's top edge, never below 0.4.</summary>
    public static float PreviewScale(float topScrollPosition, float frameBottomWorldY, float frameHeight)
    {
        float a = topScrollPosition - frameBottomWorldY + frameHeight / 3f - frameHeight;
        return Math.Clamp(a, 0.4f, 1f);
    }

    /// <summary>A spacer follows the widget before it, so a hidden widget leaves no gap.</summary>
    public static void SyncSpacers(IReadOnlyList<Hostbridge.SceneObject> spacers, IReadOnlyList<Hostbridge.SceneObject> widgets)
    {
        for (int i = 0; i < spacers.Count && i < widgets.Count; i++)
        {
            bool shown = widgets[i].activeFlag;
            if (spacers[i].activeFlag != shown)
            {
                spacers[i].SetActive(shown);
            }
        }
    }
}

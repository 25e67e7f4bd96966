/*
 * Spaces the children of one row evenly on every late update, so added or removed separators and a
 * changed width need no call.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>Keeps the separators of a segment row on the borders between equal segments.</summary>
internal class SegmentedSeparatorsRow : SceneBehaviour
{
    public float Padding { get; set; }

    protected override void LateUpdate()
    {
        var rect = (RectTransform)transform;
        var count = transform.childCount;
        // N separators border N + 1 segments: width 320, padding 10 and two children give step 100
        // and positions 110 and 210.
        var step = (rect.rect.width - 2f * Padding) / (count + 1);
        for (var j = 0; j < count; j++)
        {
            if (transform.GetChild(j) is RectTransform child)
            {
                child.anchorMin = new Vector2(0f, 0.5f);
                child.anchorMax = new Vector2(0f, 0.5f);
                child.anchoredPosition = new Vector2(Padding + step * (j + 1), 0f);
            }
        }
    }
}

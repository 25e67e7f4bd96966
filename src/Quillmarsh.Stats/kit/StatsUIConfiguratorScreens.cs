/*
 * Measures the content, keeps the result in Width and Height, and passes the width on to the strip
 * and the sections. With a delay, the measuring itself waits for two fixed steps, so both
 * properties hold their earlier values until then.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>Lays the window's strips and sections out for the content's width, now or after a rotation settles.</summary>
public sealed class StatsUIConfiguratorScreens : SceneBehaviour
{
    public StatsUIConfiguratorSegmented? _segmented;
    public StatsUIConfiguratorSections? _sections;

    private float _width;
    private float _height;

    public float Width => _width;

    public float Height => _height;

    public void Configure(RectTransform content, bool withDelay)
    {
        if (withDelay)
        {
            StartRoutine(Delayed(content));
            return;
        }

        _width = content.rect.width;
        _height = content.rect.height;
        _segmented?.Configure(_width);
        _sections?.Configure(_width);
    }

    private IEnumerator Delayed(RectTransform content)
    {
        yield return Wait.FixedStep;
        yield return Wait.FixedStep;
        // Passing false ends the wait here; true would start another routine each time.
        Configure(content, false);
    }
}

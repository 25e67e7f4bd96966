using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>A circular progress ring with a marker at its end and a percentage text.</summary>
internal sealed class RoundedProgressBar : SceneBehaviour
{
    public RectTransform? Back { get; set; }

    public RectTransform? Progress { get; set; }

    public RectTransform? Static { get; set; }

    public RectTransform? Dynamic { get; set; }

    public Image? ProgressImage { get; set; }

    public GlyphmeshText? ValueText { get; set; }

    public bool IsFontSizeAdjusting { get; set; }

    public float FontSizeScale { get; set; } = 0.3f;

    public void SetProgress(float progress) => SetProgress(progress, false, false, "");

    public void SetProgress(float progress, bool isOnlyProgress, bool isCustomTextValue, string value)
    {
        SetProgressValue(progress);
        if (!isOnlyProgress)
        {
            SetTextValue(isCustomTextValue ? value : $"{(int)(progress * 100f)}%");
        }
    }

    public void SetProgressValue(float progress)
    {
        if (Dynamic is not null)
        {
            Dynamic.localEulerAngles = new Vector3(0f, 0f, -360f * progress);
        }

        if (ProgressImage is not null)
        {
            ProgressImage.fillAmount = progress;
        }
    }

    public void SetTextValue(string text)
    {
        if (ValueText is not null)
        {
            ValueText.text = text;
        }
    }

    public void UpdateSize()
    {
        LayoutElement? element = Get<LayoutElement>();
        if (element is null)
        {
            return;
        }

        float w = element.minWidth;
        element.minHeight = w;
        var size = new Vector2(w, w);
        ((RectTransform)transform).sizeDelta = size;
        SetSize(Back, size);
        SetSize(Progress, size);
        float marker = w / 11.33333f;
        SetSize(Dynamic, new Vector2(marker, marker));
        SetSize(Static, new Vector2(marker, marker));
        if (IsFontSizeAdjusting && ValueText is not null)
        {
            ValueText.fontSize = w * FontSizeScale;
        }
    }

    protected override void Awake() => SetProgress(0f);

    private static void SetSize(RectTransform? rect, Vector2 size)
    {
        if (rect is not null)
        {
            rect.sizeDelta = size;
        }
    }
}

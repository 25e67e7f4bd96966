using System.Globalization;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// The one-word screens' view: toolbar with back, the found-word count and pause; the countdown ring around the
/// single clue word; the board; the hint button. Its frame hook drives the controller's countdown.
/// </summary>
public sealed class DCGameScreenView : PlayScreenView
{
    public GlyphmeshText? wordCount;
    public Image? clueTimer;
    public SceneObject? hintTutor;
    public float clueSize = 96f;
    public List<ViewTemplate> WidgetControllers = [];
    public ByteColor changeColorClueWord = new(255, 255, 255, 255);

    private string _titlePrefix = "";

    public string Title => wordCount?.text ?? "";

    public override void SetGameTutorialShown() => PlayerPrefsManagerDC.IsGameTutorialShow = false;

    public void SetStartData(int hintCount, int words)
    {
        SetHintText(hintCount > 0, hintCount);
        _titlePrefix = "/" + words.ToString(CultureInfo.InvariantCulture);
        SetTitle(0);
    }

    public void SetTitle(int count)
    {
        if (wordCount != null)
        {
            wordCount.text = ScreenText.Shaped(count.ToString(CultureInfo.InvariantCulture) + _titlePrefix);
        }
    }

    /// <summary>The banner holds only the first word, in the one-word clue size.</summary>
    public override void CreateClueWordData(IReadOnlyList<string> words, GameSettings gameSettings, BaseGameModeSettings settings, TmpFontsController? fonts, CultureInfo culture)
    {
        var layout = Resources.Find<ViewTemplate>(gameSettings.Layout);
        var text = Resources.Find<ViewTemplate>(gameSettings.Text);
        if (layout == null || text == null || clueTransform == null || words.Count == 0)
        {
            EngineLog.Error("[DCGameScreen] The clue templates or words are missing");
            return;
        }

        var font = fonts?.GetFont(settings.OneWordClueFontStyle)?.Asset;
        _clueBaner = new LayoutClueWord([words[0]], layout, text, clueTransform, font, clueSize, culture);
        if (_clueBaner.texts.FirstOrDefault() is { } first)
        {
            first.fontSize = clueSize;
            changeColorClueWord = ToColor32(first.color);
        }
    }

    public void UpdateClueBaner(string word) => _clueBaner?.SetOneWord(word, changeColorClueWord);

    // Each channel clamped, scaled to a byte and rounded half to even.
    public static ByteColor ToColor32(Color color) => new(Channel(color.r), Channel(color.g), Channel(color.b), Channel(color.a));

    private static byte Channel(float value) => (byte)MathUtil.RoundToInt(MathUtil.Clamp01(value) * 255f);
}

/*
 * Picks the text, refreshes its font when the style changes and flips its layout on a language
 * change, leaving the content to others.
 */
using Hostbridge.Glyphmesh;

namespace Talvonar.Localization;

/// <summary>Keeps a text, whatever sets its content, in the current language's font and mirroring.</summary>
public class LocalizedTmpFont : LocalizedTmpComponent
{
    public bool NeedArabicScaleInverse = true;
    public bool NeedInversePosition;
    public ProjectFontStyle FontStyle = ProjectFontStyle.BodyDefault;


    public override ProjectFontStyle ProjectFontStyle
    {
        get => FontStyle;
        set
        {
            if (FontStyle != value)
            {
                FontStyle = value;
                UpdateFonts();
            }
        }
    }

    protected override GlyphmeshText? FindTextField()
    {
        GlyphmeshText? text = base.FindTextField();
        // Only a node inactive in the tree falls back to its children; otherwise a failed base
        // lookup stays null.
        return text == null && !sceneObject.activeInTree ? GetInChildren<GlyphmeshText>(true) : text;
    }

    protected override void OnLanguageChange()
    {
        // Runs for both directions, so leaving Arabic restores the remembered layout.
        if (NeedArabicScaleInverse)
        {
            Layout?.Apply(_localizationController?.IsArabic ?? false, NeedInversePosition);
        }
    }
}

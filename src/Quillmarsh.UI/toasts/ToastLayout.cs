/*
 * Works out where the description starts and how tall the card must be, as plain arithmetic
 * without touching the scene.
 */
namespace Talvonar.Ui;

/// <summary>The card's vertical layout for the preferred heights of its title and description.</summary>
internal readonly record struct ToastLayout(float TitleHeight, float DescriptionY, float DescriptionHeight, float CardHeight)
{
    public static ToastLayout For(float titlePreferred, float descriptionPreferred, float titleMinHeight, float minimalHeight,
        float spaceBefore, float spaceBetween, float spaceAfter)
    {
        var title = Math.Max(titlePreferred, titleMinHeight);
        var textsTop = title + spaceBefore + spaceBetween;
        // With a title of 50 (minimum 64), spaces 36, 12 and 36, and a minimum card of 260, the
        // text top is 64 + 36 + 12 = 112. A description of 80 needs 228, so the card stays at 260;
        // one of 150 needs 298 and the card grows.
        var card = Math.Max(minimalHeight, textsTop + descriptionPreferred + spaceAfter);
        // Negative because y grows upwards and the description hangs from the top edge.
        return new ToastLayout(title, -textsTop, descriptionPreferred, card);
    }
}

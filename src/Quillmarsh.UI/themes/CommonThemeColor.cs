/*
 * Names the common theme colours. ThemeManager's object overload looks a member up by its name, so
 * renaming one changes the key asked for, while the numbers play no part there.
 */
namespace Talvonar.Themes;

[ThemedKeysEnum(ThemedKeyType.Color)]
public enum CommonThemeColor
{
    None = 0,
    MainColor = 10,
    Separator = 11,
    Background = 30,
    Background2 = 31,
    Label = 50,
    Label2 = 51,
    Label3 = 52,
    Label4 = 53,
    CalloutText = 54,
    TalvBlue = 70,
    TalvGray = 71,
    TalvOrange = 72,
    TalvGreen = 73,
    TalvRed = 74,
    TalvPink = 75,
    TalvIndigo = 76,
    TalvYellow = 77,
    TalvGray1 = 90,
    TalvGray2 = 91,
    TalvGray3 = 92,
    TalvGray4 = 93,
    TalvGray5 = 94,
    BackgroundTransparent = 110,
}

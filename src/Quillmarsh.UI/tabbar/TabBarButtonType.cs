/*
 * Names the kinds of tab; TabBarTemplates.LabelKey derives localisation keys from the names.
 */
namespace Talvonar.Ui;

public enum TabBarButtonType
{
    Empty = 0,
    Main = 1,
    DailyChallenge = 2,
    Statistic = 3,
    CustomButton1 = 4,
    CustomButton2 = 5,
    CustomButton3 = 6,
}

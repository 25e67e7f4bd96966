/*
 * Chooses whether a modal transition stacks sheets or changes them sideways.
 */
namespace Talvonar.Ui;

public enum ModalOpenType
{
    New = 0,
    Change = 1,
}

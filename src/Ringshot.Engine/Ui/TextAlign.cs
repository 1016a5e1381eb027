/*
 * Chooses a label's horizontal alignment; the zero value is Left, unlike Text's Center.
 */
namespace Ringshot.Engine.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/*
 * Sets a label's horizontal alignment; `Text` starts at Center, though the enum's zero value is
 * Left.
 */
namespace Ringshot.Platform.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

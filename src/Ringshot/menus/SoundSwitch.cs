using Ringshot.Platform.Effects;
using Ringshot.Platform.Ui;

namespace Ringshot.Menus;

/// <summary>The look of the sound switch: the chosen side large and green, the other small and white.</summary>
public static class SoundSwitch
{
    /// <summary>Styles the ON and OFF labels after the stored "sound" value; a value other than 0 or 1 changes nothing.</summary>
    public static void Style(Text? on, Text? off, int sound)
    {
        switch (sound)
        {
            case 0:
                Set(off, 55f, Rgba.Green);
                Set(on, 30f, Rgba.White);
                break;
            case 1:
                Set(off, 30f, Rgba.White);
                Set(on, 55f, Rgba.Green);
                break;
        }
    }

    private static void Set(Text? label, float size, Rgba color)
    {
        if (label is null) return;
        label.FontSize = size;
        label.Color = color;
    }
}

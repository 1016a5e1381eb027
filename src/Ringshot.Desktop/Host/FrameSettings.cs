using Raylib_cs;
using Ringshot.Platform.Settings;

namespace Ringshot.Desktop.Host;

/// <summary>
/// Puts the player's frame cap and vsync into force on the open window, and again whenever they change; and
/// writes the settings down once they have rested for a moment (a dragged slider changes them every frame).
/// Without a settings file (no home to keep one in) they hold for this run only.
/// </summary>
public sealed class FrameSettings(PlayerSettings settings, PlayerSettingsFile? file, TextWriter warnings)
{
    private const double RestSeconds = 0.5;

    private int applied = -1;
    private int saved = settings.Version;
    private double changedAt;

    public void Apply(double now)
    {
        if (settings.Version == applied) return;
        if (applied >= 0) changedAt = now;
        applied = settings.Version;
        Raylib.SetTargetFPS(settings.FrameCap);
        if (settings.Vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    /// <summary>Writes the settings when they changed and have rested, or at once when the game closes (a damaged file then too).</summary>
    public void SaveWhenResting(double now, bool closing = false)
    {
        if (file is null) return;
        bool due = settings.Version != saved || (closing && file.Damaged);
        if (!due || (!closing && now - changedAt < RestSeconds)) return;
        saved = settings.Version;
        file.Save(settings, warnings);
    }
}

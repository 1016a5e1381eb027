using Ringshot.Platform.Effects;

namespace Ringshot.Scenes;

/// <summary>The colours every screen of the game shares, so the menus, the HUD and the panels look of one piece.</summary>
public static class UiPalette
{
    /// <summary>Opaque: a panel hides whatever lies under it.</summary>
    public static readonly Rgba PanelBackground = new(0.09f, 0.11f, 0.2f, 1f);
    public static readonly Rgba PanelOutline = new(1f, 0.78f, 0.3f, 1f);
    public static readonly Rgba Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Rgba Primary = new(0.98f, 0.62f, 0.12f, 1f);
    public static readonly Rgba Secondary = new(0.25f, 0.55f, 0.85f, 1f);
    public static readonly Rgba Danger = new(0.85f, 0.25f, 0.22f, 1f);
    public static readonly Rgba Success = new(0.25f, 0.72f, 0.35f, 1f);
    public static readonly Rgba TextLight = new(1f, 0.98f, 0.94f, 1f);
    public static readonly Rgba TextDark = new(0.12f, 0.1f, 0.16f, 1f);
    public static readonly Rgba Gold = new(1f, 0.84f, 0.2f, 1f);
    /// <summary>The backing of the play screen's labels.</summary>
    public static readonly Rgba Plate = new(0.05f, 0.06f, 0.12f, 0.55f);
}

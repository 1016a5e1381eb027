namespace Ringshot.Desktop.Text;

/// <summary>Paths of the regular and bold TrueType fonts to draw with; null where none was found.</summary>
public sealed record FontFiles(string? Regular, string? Bold);

using Ringshot.Autoplay;

namespace Ringshot.Desktop.Commands;

/// <summary>The frames of the renderer's floor (<see cref="RendererFloor"/>) and what each of its frames drew.</summary>
public sealed record FloorFigures(FrameTimes Frames, long DrawCalls, long Triangles);

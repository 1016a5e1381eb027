namespace Ringshot.Engine.Ui;

/// <summary>
/// How a <see cref="Picture"/>'s camera frames its model: it looks at the middle of everything the model
/// draws from <see cref="Elevation"/> degrees above, through a view of <see cref="FieldOfView"/> degrees,
/// near enough that the model's bounding ball times <see cref="Fill"/> just fits, and circles the model at
/// <see cref="DegreesPerSecond"/>.
/// </summary>
/// <param name="Fill">How much of its bounding ball the model is taken to fill: a box's corners stick out beyond the model.</param>
public sealed record PictureFraming(float FieldOfView, float Elevation, float Fill, float DegreesPerSecond);

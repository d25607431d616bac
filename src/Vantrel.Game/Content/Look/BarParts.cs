using Vantrel.Engine.UI;

namespace Vantrel.Content.Look;

/// <summary>
/// The images of a bar built by <see cref="LookWidgets.Bar"/>, back to front: the track, the trailing
/// fill (what was just lost, white at 60 %, for a bar that shows damage catching up) and the fill.
/// Both fills are horizontal fills from the left: set their <see cref="Image.FillAmount"/>.
/// </summary>
public sealed record BarParts(Image Track, Image Trail, Image Fill);

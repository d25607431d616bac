namespace Vantrel.Engine.Rendering;

/// <summary>
/// One step of a <see cref="DrawList"/>, in drawing order. For <see cref="DrawCommandKind.Triangles"/>,
/// <see cref="First"/> and <see cref="Count"/> select indices; for <see cref="DrawCommandKind.Text"/>,
/// <see cref="First"/> is the index into <see cref="DrawList.Texts"/>. <see cref="Clip"/> is the scissor
/// rectangle when <see cref="HasClip"/> is set. <see cref="Premultiplied"/> triangles carry colours
/// multiplied by their alpha and sample a texture stored that way (a cached shape), so the backend
/// blends them as premultiplied. <see cref="Greyscale"/> triangles are drawn as grey of the luminance
/// of their texture times their colour.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    Texture? Texture,
    int First,
    int Count,
    bool HasClip,
    PixelRect Clip,
    bool Premultiplied = false,
    bool Greyscale = false);

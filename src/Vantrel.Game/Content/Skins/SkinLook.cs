using Vantrel.Engine.Rendering;

namespace Vantrel.Content.Skins;

/// <summary>One skin's drawn look: the skin's asset name and the knight sprite in its colours.</summary>
public sealed record SkinLook(string SkinName, Sprite Sprite);

namespace Vantrel.Common;

/// <summary>How a UI graphic is tested against what was drawn before it; only <see cref="Always"/> changes anything: the graphic is drawn over everything on its canvas.</summary>
public enum UiDepthTest
{
    Disabled,
    Never,
    Less,
    Equal,
    LessEqual,
    Greater,
    NotEqual,
    GreaterEqual,
    Always,
}

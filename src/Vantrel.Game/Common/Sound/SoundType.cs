namespace Vantrel.Common;

/// <summary>The kind of a sound (nothing reads it).</summary>
public enum SoundType
{
    SFX = 0,
    UI = 1,
    MUSIC = 2,
    VO = 3,
    UI_MENU = 4,
}

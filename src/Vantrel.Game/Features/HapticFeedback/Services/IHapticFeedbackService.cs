namespace Vantrel;

/// <summary>Plays one kind of short vibration, unless haptics are switched off.</summary>
public interface IHapticFeedbackService
{
    void Haptic(HapticFeedbcakType type);
}

namespace Vantrel.Engine.Animation;

/// <summary>
/// Named animator parameters addressed by the hash of their name (<see cref="Animator.HashOf"/>).
/// Reading a parameter that does not exist gives its kind's default; writing one logs a warning and
/// changes nothing.
/// </summary>
public interface IAnimatorParameters
{
    void FireTrigger(int hash);

    void ClearTrigger(int hash);

    bool ReadBool(int hash);

    void WriteBool(int hash, bool value);

    int ReadInt(int hash);

    void WriteInt(int hash, int value);

    float ReadFloat(int hash);

    void WriteFloat(int hash, float value);
}

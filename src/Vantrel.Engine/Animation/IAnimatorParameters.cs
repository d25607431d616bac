namespace Vantrel.Engine.Animation;

/// <summary>
/// Named animator parameters addressed by the hash of their name (<see cref="Animator.HashOf"/>).
/// Reading a parameter that does not exist gives its kind's default; setting one logs a warning and
/// changes nothing.
/// </summary>
public interface IAnimatorParameters
{
    void SetTrigger(int hash);

    void ResetTrigger(int hash);

    bool GetBool(int hash);

    void SetBool(int hash, bool value);

    int GetInt(int hash);

    void SetInt(int hash, int value);

    float GetFloat(int hash);

    void SetFloat(int hash, float value);
}

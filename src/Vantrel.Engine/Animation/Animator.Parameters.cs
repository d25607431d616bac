namespace Vantrel.Engine.Animation;

public partial class Animator : IAnimatorParameters
{
    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or it is reset.</summary>
    public void SetTrigger(int hash) => _parameters.Set(hash, AnimatorParameterType.Trigger, 1f, 1, this);

    public void SetTrigger(string name) => SetTrigger(HashOf(name));

    public void ResetTrigger(int hash) => _parameters.Set(hash, AnimatorParameterType.Trigger, 0f, 0, this);

    public void ResetTrigger(string name) => ResetTrigger(HashOf(name));

    /// <summary>Whether a trigger is set now (false for a missing one).</summary>
    public bool IsTriggerSet(int hash) => _parameters.TryGet(hash, AnimatorParameterType.Trigger, out var value) && value != 0f;

    public bool GetBool(int hash) => _parameters.TryGet(hash, AnimatorParameterType.Bool, out var value) && value != 0f;

    public bool GetBool(string name) => GetBool(HashOf(name));

    public void SetBool(int hash, bool value) => _parameters.Set(hash, AnimatorParameterType.Bool, value ? 1f : 0f, value ? 1 : 0, this);

    public void SetBool(string name, bool value) => SetBool(HashOf(name), value);

    public int GetInt(int hash) => _parameters.GetInt(hash);

    public int GetInt(string name) => GetInt(HashOf(name));

    public void SetInt(int hash, int value) => _parameters.Set(hash, AnimatorParameterType.Int, value, value, this);

    public void SetInt(string name, int value) => SetInt(HashOf(name), value);

    public float GetFloat(int hash) => _parameters.TryGet(hash, AnimatorParameterType.Float, out var value) ? value : 0f;

    public float GetFloat(string name) => GetFloat(HashOf(name));

    public void SetFloat(int hash, float value) => _parameters.Set(hash, AnimatorParameterType.Float, value, 0, this);

    public void SetFloat(string name, float value) => SetFloat(HashOf(name), value);
}

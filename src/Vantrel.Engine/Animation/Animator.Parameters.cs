/*
 * Reads and writes the animator's typed parameters by hash in the _parameters store, which Advance
 * consults when it tests transitions. The string overloads hash the name with HashOf and forward.
 * Written values last until overwritten, consumed as triggers, reset by ResetMachine or cleared
 * with a new graph.
 */
namespace Vantrel.Engine.Animation;

public partial class Animator : IAnimatorParameters
{
    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or it is reset.</summary>
    public void FireTrigger(int hash) => _parameters.Set(hash, AnimatorParameterType.Trigger, 1f, 1, this);

    /// <summary>
    /// HashOf throws on a null name and walks its characters on each call, so frequent callers can
    /// keep the hash instead.
    /// </summary>
    public void FireTrigger(string name) => FireTrigger(HashOf(name));

    public void ClearTrigger(int hash) => _parameters.Set(hash, AnimatorParameterType.Trigger, 0f, 0, this);

    public void ClearTrigger(string name) => ClearTrigger(HashOf(name));

    /// <summary>Whether a trigger is set now (false for a missing one).</summary>
    public bool IsTriggerPending(int hash) => _parameters.TryGet(hash, AnimatorParameterType.Trigger, out var value) && value != 0f;

    public bool ReadBool(int hash) => _parameters.TryGet(hash, AnimatorParameterType.Bool, out var value) && value != 0f;

    public bool ReadBool(string name) => ReadBool(HashOf(name));

    public void WriteBool(int hash, bool value) => _parameters.Set(hash, AnimatorParameterType.Bool, value ? 1f : 0f, value ? 1 : 0, this);

    public void WriteBool(string name, bool value) => WriteBool(HashOf(name), value);

    public int ReadInt(int hash) => _parameters.ReadInt(hash);

    public int ReadInt(string name) => ReadInt(HashOf(name));

    /// <summary>
    /// Passed in both forms because a float is exact only up to 2^24: 16777217 would become
    /// 16777216.
    /// </summary>
    public void WriteInt(int hash, int value) => _parameters.Set(hash, AnimatorParameterType.Int, value, value, this);

    public void WriteInt(string name, int value) => WriteInt(HashOf(name), value);

    /// <summary>
    /// Gives 0 when the store finds no float parameter under this hash.
    /// </summary>
    public float ReadFloat(int hash) => _parameters.TryGet(hash, AnimatorParameterType.Float, out var value) ? value : 0f;

    public float ReadFloat(string name) => ReadFloat(HashOf(name));

    public void WriteFloat(int hash, float value) => _parameters.Set(hash, AnimatorParameterType.Float, value, 0, this);

    public void WriteFloat(string name, float value) => WriteFloat(HashOf(name), value);
}

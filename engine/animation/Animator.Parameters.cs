/*
 * Reads and writes the animator's parameters by name or by hash, all stored as floats. Names are
 * hashed first, and the typed methods end in SetFloat or GetFloat, so a parameter's kind is not
 * checked here.
 */
namespace Orvo.Engine;

// A parameter that the animator lacks reads as zero, and setting it does nothing.
public sealed partial class Animator
{
    private readonly AnimatorParameters _values = new();

    public bool HasParameter(int hash) => _values[hash] is not null;

    /// <summary>Sets a trigger, which stays set until a transition takes it.</summary>
    public void SetTrigger(string name) => SetTrigger(Hash(name));

    /// <summary>
    /// A trigger is a bool that Advance clears once a transition has consumed it.
    /// </summary>
    public void SetTrigger(int hash) => SetBool(hash, true);

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    public void ResetTrigger(int hash) => SetBool(hash, false);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int hash, bool value) => SetFloat(hash, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    /// <summary>
    /// A float holds whole numbers exactly only up to 16,777,216; beyond that, some come back
    /// rounded.
    /// </summary>
    public void SetInteger(int hash, int value) => SetFloat(hash, value);

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int hash, float value) => _values[hash]?.Value = value;

    public bool GetBool(string name) => GetBool(Hash(name));

    public bool GetBool(int hash) => GetFloat(hash) != 0;

    public int GetInteger(string name) => GetInteger(Hash(name));

    /// <summary>
    /// The cast drops the fraction, so 2.9 reads as 2 and -2.9 as -2.
    /// </summary>
    public int GetInteger(int hash) => (int)GetFloat(hash);

    public float GetFloat(string name) => GetFloat(Hash(name));

    public float GetFloat(int hash) => _values[hash]?.Value ?? 0;
}

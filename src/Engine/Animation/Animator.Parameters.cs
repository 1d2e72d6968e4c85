namespace Nestbound.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// A stable hash of a parameter or state name (32-bit FNV-1a over its UTF-16 characters), the same in every
    /// run, so callers can hash names once and address parameters by number.
    /// </summary>
    public static int StringToHash(string? name)
    {
        if (name == null) return 0;
        uint hash = 2166136261;
        foreach (char c in name)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return unchecked((int)hash);
    }

    public bool HasParameter(string name) => parameters.IndexOf(StringToHash(name)) >= 0;

    public bool HasParameter(int id) => parameters.IndexOf(id) >= 0;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    public float GetFloat(string name) => parameters.Float(StringToHash(name));

    public float GetFloat(int id) => parameters.Float(id);

    public void SetBool(string name, bool value) => SetFlag(StringToHash(name), value, AnimatorParameterType.Bool, name);

    public void SetBool(int id, bool value) => SetFlag(id, value, AnimatorParameterType.Bool, null);

    /// <summary>A bool's value, or whether a trigger is waiting; false for unknown names.</summary>
    public bool GetBool(string name) => parameters.Flag(StringToHash(name));

    public bool GetBool(int id) => parameters.Flag(id);

    /// <summary>Sets a trigger; it stays set until the state change it starts consumes it.</summary>
    public void SetTrigger(string name) => SetFlag(StringToHash(name), true, AnimatorParameterType.Trigger, name);

    public void SetTrigger(int id) => SetFlag(id, true, AnimatorParameterType.Trigger, null);

    public void ResetTrigger(string name) => SetFlag(StringToHash(name), false, AnimatorParameterType.Trigger, name);

    public void ResetTrigger(int id) => SetFlag(id, false, AnimatorParameterType.Trigger, null);

    private void SetFloat(int id, float value, string? name)
    {
        int i = Find(id, AnimatorParameterType.Float, name);
        if (i < 0) return;
        if (!float.IsFinite(value))
        {
            if (FirstTime(2, id)) Log.Warning($"Animator on '{Name}': {value} for '{parameters.NameAt(i)}' refused; kept {parameters.FloatAt(i)}.");
            return;
        }
        parameters.SetFloatAt(i, value);
    }

    private void SetFlag(int id, bool value, AnimatorParameterType type, string? name)
    {
        int i = Find(id, type, name);
        if (i >= 0) parameters.SetFlagAt(i, value);
    }

    /// <summary>The parameter's slot, or -1 (logged once per name) when it is unknown or of another type.</summary>
    private int Find(int id, AnimatorParameterType type, string? name)
    {
        int i = parameters.IndexOf(id);
        if (i < 0)
        {
            // Callers may set parameters a body does not use (movement code writes every one it knows): not an error.
            if (FirstTime(0, id)) Log.Info($"Animator on '{Name}' has no parameter '{name ?? "#" + id}'; ignored.");
            return -1;
        }
        if (parameters.TypeAt(i) != type)
        {
            if (FirstTime(1, id)) Log.Warning($"Animator on '{Name}': '{parameters.NameAt(i)}' is a {parameters.TypeAt(i)}, not a {type}; ignored.");
            return -1;
        }
        return i;
    }
}

namespace Nestbound.Engine;

/// <summary>The animator's parameter table, looked up by hashed name without allocating.</summary>
internal sealed class AnimatorParameters
{
    private readonly int[] hashes;
    private readonly string[] names;
    private readonly AnimatorParameterType[] types;
    private readonly float[] floats;
    private readonly bool[] flags;

    public AnimatorParameters(IReadOnlyList<(string Name, AnimatorParameterType Type)> definitions)
    {
        int n = definitions.Count;
        hashes = new int[n];
        names = new string[n];
        types = new AnimatorParameterType[n];
        floats = new float[n];
        flags = new bool[n];
        for (int i = 0; i < n; i++)
        {
            names[i] = definitions[i].Name;
            types[i] = definitions[i].Type;
            hashes[i] = Animator.StringToHash(definitions[i].Name);
        }
    }

    public static AnimatorParameters Empty { get; } = new(Array.Empty<(string, AnimatorParameterType)>());

    /// <summary>Every float back to 0 and every bool and trigger off, as a new table starts.</summary>
    public void Reset()
    {
        Array.Clear(floats);
        Array.Clear(flags);
    }

    public int IndexOf(int hash)
    {
        for (int i = 0; i < hashes.Length; i++)
        {
            if (hashes[i] == hash) return i;
        }
        return -1;
    }

    public string NameAt(int index) => names[index];

    public AnimatorParameterType TypeAt(int index) => types[index];

    public float FloatAt(int index) => floats[index];

    public void SetFloatAt(int index, float value) => floats[index] = value;

    public bool FlagAt(int index) => flags[index];

    public void SetFlagAt(int index, bool value) => flags[index] = value;

    /// <summary>Reads a float by hash; 0 when absent.</summary>
    public float Float(int hash)
    {
        int i = IndexOf(hash);
        return i >= 0 ? floats[i] : 0f;
    }

    /// <summary>Reads a bool or trigger by hash; false when absent.</summary>
    public bool Flag(int hash)
    {
        int i = IndexOf(hash);
        return i >= 0 && flags[i];
    }
}

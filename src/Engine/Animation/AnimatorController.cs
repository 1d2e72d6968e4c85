namespace Nestbound.Engine;

/// <summary>
/// What an <see cref="Animator"/> plays, defined once by the game and shared by every body that uses it: the rig
/// parts, the parameters, the states and their clips, the rules that pick a state from the parameters, the
/// triggers that start a state, and the events clips raise by default.
/// <para>
/// The first state added is where an animator starts and what it falls back to when no rule matches. Each frame
/// a set trigger (in the order added) enters its state and is used up; else a one-shot state plays to its end;
/// else the first rule whose bools are all set names the state. A definition mistake (a duplicate or unknown
/// name, an addition after the controller is in use) is skipped and listed in <see cref="Problems"/>, which an
/// animator logs when it is given the controller.
/// </para>
/// </summary>
public sealed class AnimatorController
{
    private readonly string[] partNames;
    private readonly List<(string Name, AnimatorParameterType Type)> parameters = new();
    private readonly List<IAnimationClip> clips = new();
    private readonly List<StateDefinition> states = new();
    private readonly List<(int Parameter, int State)> triggers = new();
    private readonly List<(int State, int[] Parameters)> rules = new();
    private readonly List<EventDefinition> events = new();
    private readonly List<string> problems = new();

    /// <param name="rigType">The <see cref="Rig"/> type beside the animator whose parts the clips pose.</param>
    /// <param name="partNames">The rig's parts in index order, as clips address them.</param>
    public AnimatorController(Type rigType, IReadOnlyList<string> partNames)
    {
        if (rigType == null || !typeof(Rig).IsAssignableFrom(rigType))
        {
            problems.Add($"rig type '{rigType?.Name ?? "null"}' is not a Rig; any Rig is used.");
            rigType = typeof(Rig);
        }
        RigType = rigType;
        this.partNames = partNames == null ? Array.Empty<string>() : partNames.ToArray();
    }

    public Type RigType { get; }

    public int PartCount => partNames.Length;

    /// <summary>True once an animator uses it; later additions are refused.</summary>
    public bool InUse { get; private set; }

    /// <summary>Mistakes found while it was defined; empty for a sound definition.</summary>
    public IReadOnlyList<string> Problems => problems;

    public IReadOnlyList<IAnimationClip> Clips => clips;

    public int StateCount => states.Count;

    internal IReadOnlyList<(string Name, AnimatorParameterType Type)> Parameters => parameters;

    internal IReadOnlyList<(int Parameter, int State)> Triggers => triggers;

    internal IReadOnlyList<(int State, int[] Parameters)> Rules => rules;

    internal IReadOnlyList<EventDefinition> Events => events;

    /// <summary>The most motions any state has, so an animator sizes its progress once.</summary>
    internal int MaxMotions { get; private set; } = 1;

    public string PartName(int index) => (uint)index < (uint)partNames.Length ? partNames[index] : "#" + index;

    public string StateName(int state) => (uint)state < (uint)states.Count ? states[state].Name : string.Empty;

    public AnimatorController AddFloat(string name) => AddParameter(name, AnimatorParameterType.Float);

    public AnimatorController AddBool(string name) => AddParameter(name, AnimatorParameterType.Bool);

    /// <summary>A trigger stays set until the state change it starts uses it up (or it is reset).</summary>
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger);

    /// <summary>A state of one clip; a one-shot plays it once and hands back to the state the rules pick.</summary>
    public AnimatorController AddState(string name, IAnimationClip clip, bool oneShot = false) =>
        AddState(name, oneShot, new AnimatorMotion(clip));

    /// <summary>A state that blends motions; a one-shot ends when its first motion's clip has played once.</summary>
    public AnimatorController AddState(string name, bool oneShot, params AnimatorMotion[] motions)
    {
        if (!Open($"state '{name}'")) return this;
        if (string.IsNullOrEmpty(name) || FindState(Animator.StringToHash(name)) >= 0)
        {
            problems.Add($"state '{name}' has no name or is already defined; skipped.");
            return this;
        }
        if (motions == null || motions.Length == 0)
        {
            problems.Add($"state '{name}' has no clip; skipped.");
            return this;
        }
        var indices = new int[motions.Length];
        for (int i = 0; i < motions.Length; i++)
        {
            indices[i] = motions[i] == null ? -1 : ClipIndex(motions[i].Clip);
            if (indices[i] < 0)
            {
                problems.Add($"state '{name}' has a missing clip or one whose name another clip has; skipped.");
                return this;
            }
        }
        states.Add(new StateDefinition(name, Animator.StringToHash(name), oneShot, (AnimatorMotion[])motions.Clone(), indices));
        MaxMotions = Math.Max(MaxMotions, motions.Length);
        return this;
    }

    /// <summary>While every one of <paramref name="bools"/> is set, <paramref name="state"/> plays (rules are tried in the order added).</summary>
    public AnimatorController AddRule(string state, params string[] bools)
    {
        if (!Open($"rule for '{state}'")) return this;
        int s = FindState(Animator.StringToHash(state));
        var indices = new int[bools?.Length ?? 0];
        for (int i = 0; i < indices.Length; i++) indices[i] = FindParameter(bools![i], AnimatorParameterType.Bool);
        if (s < 0 || indices.Length == 0 || Array.IndexOf(indices, -1) >= 0)
        {
            problems.Add($"rule for '{state}' names an unknown state or bool, or no bool; skipped.");
            return this;
        }
        rules.Add((s, indices));
        return this;
    }

    /// <summary>Setting <paramref name="trigger"/> enters <paramref name="state"/> from any state.</summary>
    public AnimatorController AddTransition(string trigger, string state)
    {
        if (!Open($"transition '{trigger}'")) return this;
        int p = FindParameter(trigger, AnimatorParameterType.Trigger);
        int s = FindState(Animator.StringToHash(state));
        if (p < 0 || s < 0)
        {
            problems.Add($"transition '{trigger}' to '{state}' names an unknown trigger or state; skipped.");
            return this;
        }
        triggers.Add((p, s));
        return this;
    }

    /// <summary>An event every animator of this controller starts with (see <see cref="Animator.AddEvent"/>).</summary>
    public AnimatorController AddEvent(string clip, float normalizedTime, string operation, object? argument = null)
    {
        if (!Open($"event '{operation}'")) return this;
        int c = FindClip(clip);
        if (c < 0 || !float.IsFinite(normalizedTime) || string.IsNullOrEmpty(operation))
        {
            problems.Add($"event '{operation}' at {normalizedTime} of clip '{clip}' refused.");
            return this;
        }
        events.Add(new EventDefinition(c, normalizedTime, operation, argument));
        return this;
    }

    public int FindState(int hash)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Hash == hash) return i;
        }
        return -1;
    }

    public int FindClip(string? name)
    {
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == name) return i;
        }
        return -1;
    }

    internal StateDefinition State(int index) => states[index];

    /// <summary>Called by an animator that takes this controller: from now on the definition stays as it is.</summary>
    internal void MarkInUse() => InUse = true;

    private AnimatorController AddParameter(string name, AnimatorParameterType type)
    {
        if (!Open($"parameter '{name}'")) return this;
        if (string.IsNullOrEmpty(name) || FindParameter(name) >= 0)
        {
            problems.Add($"parameter '{name}' has no name or is already defined; skipped.");
            return this;
        }
        parameters.Add((name, type));
        return this;
    }

    private int FindParameter(string name)
    {
        for (int i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Name == name) return i;
        }
        return -1;
    }

    private int FindParameter(string name, AnimatorParameterType type)
    {
        int i = FindParameter(name);
        return i >= 0 && parameters[i].Type == type ? i : -1;
    }

    // The clip's index, added the first time it is used; -1 for a missing clip or a name taken by another clip.
    private int ClipIndex(IAnimationClip? clip)
    {
        if (clip == null || string.IsNullOrEmpty(clip.Name)) return -1;
        int i = FindClip(clip.Name);
        if (i >= 0) return ReferenceEquals(clips[i], clip) ? i : -1;
        clips.Add(clip);
        return clips.Count - 1;
    }

    private bool Open(string what)
    {
        if (!InUse) return true;
        problems.Add($"{what} added after the controller was in use; ignored.");
        return false;
    }

    internal sealed record StateDefinition(string Name, int Hash, bool OneShot, AnimatorMotion[] Motions, int[] ClipIndices);

    internal readonly record struct EventDefinition(int Clip, float Time, string Operation, object? Argument);
}

using System.Collections;

/// <summary>
/// The four looks every animal and element shares: the attack disc, the hit flash, the death animation and the
/// grow-in. Owners run them as routines with their own objects, colours and timing; all of them count scaled
/// time frame by frame, so a pause freezes them. The character and the rivals, which strike and are hit most,
/// run the disc and the flash through <see cref="AnimalLooks"/> instead, frame-ticked and allocation-free;
/// owners that run them per hit or respawn keep their bodies (<see cref="HitFlashBody"/>, <see cref="GrowInBody"/>,
/// <see cref="AttackDiscBody"/>, <see cref="DeathAnimationBody"/>) and start them again.
/// </summary>
public static class VisualPatterns
{
    public const float DiscSeconds = 0.5f;
    public const float FlashSeconds = 0.5f;
    public const float GrowSeconds = 0.5f;

    /// <summary>Seconds between the end of the death animation and the owner's Die.</summary>
    public const float DieDelaySeconds = 0.5f;
    public static readonly Color FlashTint = new(1f, 0f, 0f, 1f);

    /// <summary>The flash's wait, one for every flash: a wait is only read as it is yielded.</summary>
    public static readonly WaitForSeconds FlashWait = new(FlashSeconds);

    /// <summary>
    /// Shows the disc for 0.5 s, fading its alpha from 0.9 to 0.2, then hides it and gives its colour back.
    /// <paramref name="setFlag"/> is the owner's attack flag: set at once, cleared at the end.
    /// </summary>
    public static IEnumerator AttackDisc(SceneTime time, GameObject disc, Action<bool> setFlag) =>
        new AttackDiscBody().Begin(time, disc, setFlag);

    /// <summary>The disc's colour <paramref name="t"/> seconds into its showing: its own, with the alpha fading from 0.9 to 0.2.</summary>
    public static Color DiscColor(Color saved, float t) => saved with { A = Mathf.Lerp(0.9f, 0.2f, t / DiscSeconds) };

    /// <summary>Puts a disc back as it was before its routine (used when the routine was cut short).</summary>
    public static void EndAttackDisc(GameObject disc, MeshRenderer? renderer, Color saved, Action<bool> setFlag)
    {
        disc.SetActive(false);
        if (renderer != null) renderer.Color = saved;
        setFlag(false);
    }

    /// <summary>
    /// Tints every renderer, waits 0.5 s of game time, then gives renderer i back colour i of
    /// <paramref name="savedColors"/>. <paramref name="setFlag"/> is the owner's flash flag.
    /// </summary>
    public static IEnumerator HitFlash(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<Color> savedColors, Color tint, Action<bool>? setFlag) =>
        new HitFlashBody().Begin(renderers, savedColors, tint, setFlag);

    /// <summary>Gives every renderer that still exists the tint.</summary>
    public static void Tint(IReadOnlyList<MeshRenderer> renderers, Color tint)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            if (Component.Exists(renderers[i])) renderers[i].Color = tint;
        }
    }

    /// <summary>Gives every renderer its saved colour back (the end of a flash, also when one was cut short).</summary>
    public static void RestoreColors(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<Color> savedColors)
    {
        int count = Math.Min(renderers.Count, savedColors.Count);
        for (int i = 0; i < count; i++)
        {
            if (Component.Exists(renderers[i])) renderers[i].Color = savedColors[i];
        }
    }

    /// <summary>
    /// Rise and roll from <paramref name="start"/> to <paramref name="end"/>, fall back, shrink to nothing, each
    /// phase <paramref name="phaseSeconds"/> long; then the owner's Die is called by name 0.5 s later.
    /// </summary>
    public static IEnumerator DeathAnimation(Component owner, Transform body, float phaseSeconds, Vector3 start, Vector3 end, Component? animator) =>
        new DeathAnimationBody().Begin(owner, body, phaseSeconds, start, end, animator);

    /// <summary>Scales an object from zero up to <paramref name="target"/> over 0.5 s; the first frame shows zero.</summary>
    public static IEnumerator GrowIn(SceneTime time, Transform obj, Vector3 target) => new GrowInBody().Begin(time, obj, target);

    /// <summary>
    /// Collects a body's renderers and their current colours (the list the hit flash restores from); no body
    /// leaves both lists empty.
    /// </summary>
    public static void CaptureRenderers(GameObject? body, List<MeshRenderer> renderers, List<Color> colors, bool includeInactive = true)
    {
        renderers.Clear();
        colors.Clear();
        if (body == null) return;
        body.GetComponentsInChildren(renderers, includeInactive);
        for (int i = 0; i < renderers.Count; i++) colors.Add(renderers[i].Color);
    }
}

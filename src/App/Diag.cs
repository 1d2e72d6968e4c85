/*
 * Provides three independent diagnostic aids that write to standard error, apart from the result
 * lines on standard output. Print takes a one-line census of a scene, AllocListener tallies
 * sampled allocations by type while it is switched on, and TypeFinder lists members of a type by
 * reflection. They only read the scene and the loaded types.
 */
namespace Nestbound.App;
internal static class Diag
{
    public static void Print(Scene scene)
    {
        // Any value switches the line on, even "0".
        if (Environment.GetEnvironmentVariable("NB_DIAG") == null) return;
        int active = 0, comps = 0, canv = 0, world = 0, nodes = 0, anim = 0, animActive = 0;
        foreach (var o in scene.Objects)
        {
            if (o.ActiveInHierarchy) active++;
            comps += o.Components.Count;
            foreach (var c in o.Components)
            {
                if (c is Canvas cv) { canv++; if (cv.IsWorldSpace) world++; }
                if (c is RectTransform) nodes++;
                if (c is Animator a) { anim++; if (a.IsActiveAndEnabled) animActive++; }
            }
        }
        // Counts the draw lists of the canvases the UI system holds, whereas canv counts Canvas
        // components on objects, so the "canvases" and "ordered" figures can differ.
        int drawn = 0; foreach (var c in scene.UI.Canvases) drawn += c.DrawList.Count;
        Console.Error.WriteLine($"objects={scene.Objects.Count} active={active} components={comps} canvases={canv} world={world} rects={nodes} ordered={scene.UI.Canvases.Count} drawlist={drawn} renderers={scene.Rendering.Renderers.Count} animators={anim} activeAnimators={animActive} routines={scene.Routines.Count} delayed={scene.DelayedCalls.Count} timescale={scene.Time.TimeScale} energy={PlayerOneController.instance?.CurrentEnergy} frame={scene.Time.FrameCount}");
    }
}
internal sealed class AllocListener : System.Diagnostics.Tracing.EventListener
{
    public static AllocListener? Instance;
    public readonly Dictionary<string, long> ByType = new();
    public bool On;
    /// <summary>
    /// The base constructor can call this for sources that already exist, before a constructor body
    /// here would run; field initialisers have run by then.
    /// </summary>
    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        // Keyword 0x1 selects the runtime's GC events, and allocation ticks are raised only at the
        // verbose level.
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
    }
    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime appends a version suffix to the event name.
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick")) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        string t = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
        // A tick stands for roughly 100 KB allocated, not for one object, and is credited to the
        // type that crossed the threshold. The lock is needed because events can arrive on several
        // threads.
        lock (ByType) { ByType[t] = ByType.GetValueOrDefault(t) + 1; }
    }
    public void Dump()
    {
        lock (ByType) foreach (var kv in ByType.OrderByDescending(k => k.Value).Take(40)) Console.Error.WriteLine($"{kv.Value,6} x100KB {kv.Key}");
    }
}
internal static class TypeFinder
{
    /// <summary>
    /// Matches the simple name exactly, including case. Fields listed are the public ones,
    /// inherited included; methods are the non-public instance ones declared on the type itself.
    /// </summary>
    public static void Find(string name)
    {
        foreach (var asm in new[] { typeof(Scene).Assembly, typeof(PlayerOneController).Assembly })
            foreach (var t in asm.GetTypes())
                if (t.Name == name) Console.Error.WriteLine($"{t.FullName} fields: {string.Join(",", t.GetFields().Select(f => f.Name))} methods: {string.Join(",", t.GetMethods(System.Reflection.BindingFlags.Instance|System.Reflection.BindingFlags.NonPublic|System.Reflection.BindingFlags.DeclaredOnly).Select(m=>m.Name))}");
    }
}

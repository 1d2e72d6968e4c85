namespace Nestbound.App;
internal static class Diag
{
    public static void Print(Scene scene)
    {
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
        int drawn = 0; foreach (var c in scene.UI.Canvases) drawn += c.DrawList.Count;
        Console.Error.WriteLine($"objects={scene.Objects.Count} active={active} components={comps} canvases={canv} world={world} rects={nodes} ordered={scene.UI.Canvases.Count} drawlist={drawn} renderers={scene.Rendering.Renderers.Count} animators={anim} activeAnimators={animActive} routines={scene.Routines.Count} delayed={scene.DelayedCalls.Count} timescale={scene.Time.TimeScale} energy={PlayerOneController.instance?.CurrentEnergy} frame={scene.Time.FrameCount}");
    }
}

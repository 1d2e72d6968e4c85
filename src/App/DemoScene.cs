/*
 * Fills a scene in one pass: render settings, lights, ground, a grid of primitives, single
 * showpieces, the flyer, the UI and the camera. Nothing here runs per frame; the motion comes from
 * the DemoSpin, DemoFlyer and DemoOrbit components attached along the way. The flyer has to exist
 * before DemoUi.Build, which hangs a label on its transform. Hue supplies the colours of the grid
 * and the glass spheres.
 */
using System.Numerics;

namespace Nestbound.App;

/// <summary>
/// A look at the renderer: a ground, rows of primitives in many colours, see-through and glowing pieces, a
/// trail, blob shadows, a sun and a moon, fog and a slowly circling camera.
/// </summary>
internal static class DemoScene
{
    public static void Build(Scene scene, int gridSize = 30)
    {
        // Held until the method returns, so everything created below belongs to the same batch.
        using var batch = scene.Batch();
        var world = scene.Rendering;
        world.Quality.SetLevel(2);
        world.Settings.FogEnabled = true;
        world.Settings.FogStart = 25f;
        world.Settings.FogEnd = 110f;
        world.Settings.FogColor = new Color(0.72f, 0.82f, 0.92f);
        world.Settings.AmbientColor = new Color(0.42f, 0.45f, 0.52f);

        var sun = scene.Create("Sun");
        sun.Transform.Rotation = Mathf.Euler(50f, -30f, 0f);
        var sunLight = sun.AddComponent<Light>();
        sunLight.Color = new Color(1f, 0.95f, 0.85f);
        sunLight.Intensity = 0.9f;
        sunLight.ShadowStrength = 0.8f;
        world.Settings.Sun = sunLight;
        var moon = scene.Create("Moon");
        moon.Transform.Rotation = Mathf.Euler(30f, 150f, 0f);
        var moonLight = moon.AddComponent<Light>();
        moonLight.Color = new Color(0.5f, 0.6f, 1f);
        moonLight.Intensity = 0.25f;

        var ground = scene.Create("Ground");
        ground.Transform.LocalScale = new Vector3(240f, 1f, 240f);
        MeshRenderer.Add(ground, PrimitiveShape.Plane, new Color(0.36f, 0.55f, 0.3f));

        var shapes = new[] { PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Capsule, PrimitiveShape.Cone };
        for (int x = 0; x < gridSize; x++)
        {
            for (int z = 0; z < gridSize; z++)
            {
                // A step in z moves three places through the five shapes and a step in x moves
                // one, so neighbours differ. For example x=2, z=1 gives 5 % 5 = 0, a cube.
                var shape = shapes[(x + z * 3) % shapes.Length];
                var obj = scene.Create($"{shape} {x},{z}");
                // Integer division centres the grid only roughly when the size is even: with 30, x
                // runs from -37.5 to 35.
                obj.Transform.Position = new Vector3((x - gridSize / 2) * 2.5f, 0.6f, (z - gridSize / 2) * 2.5f);
                // The capsule is scaled evenly, which keeps its ends round; the other shapes are
                // stretched in height only.
                obj.Transform.LocalScale = shape == PrimitiveShape.Capsule ? new Vector3(1.2f) : new Vector3(1f, 1.2f, 1f);
                // The remainder is taken on integers before the division, giving 36 hues from 0 up
                // to 35/36. For example x=3, z=2 gives 47 % 36 = 11, a hue of about 0.31.
                float hue = (x * 7 + z * 13) % 36 / 36f;
                var renderer = MeshRenderer.Add(obj, shape, Hue(hue));
                renderer.CastsBlobShadow = true;
                if ((x + z) % 9 == 0) obj.AddComponent<DemoSpin>();
            }
        }

        for (int i = 0; i < 6; i++)
        {
            var glass = scene.Create("Glass " + i);
            glass.Transform.Position = new Vector3(-6f + i * 2.4f, 2.2f, -3f);
            glass.Transform.LocalScale = new Vector3(1.8f);
            MeshRenderer.Add(glass, PrimitiveShape.Sphere, Hue(i / 6f).WithAlpha(0.45f));
        }
        var lamp = scene.Create("Lamp");
        lamp.Transform.Position = new Vector3(0f, 3.5f, 3f);
        var lampRenderer = MeshRenderer.Add(lamp, PrimitiveShape.Cube, new Color(0.2f, 0.2f, 0.2f));
        lampRenderer.Material.Emission = new Color(1f, 0.6f, 0.1f);
        var sign = scene.Create("Sign");
        sign.Transform.Position = new Vector3(4f, 2.5f, 3f);
        sign.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        MeshRenderer.Add(sign, PrimitiveShape.Quad, new Color(1f, 1f, 1f)).Material.Lit = false;

        var flyer = scene.Create("Flyer");
        var flyerRenderer = MeshRenderer.Add(flyer, PrimitiveShape.Sphere, new Color(1f, 0.3f, 0.3f));
        flyerRenderer.CastsBlobShadow = true;
        var voice = flyer.AddComponent<AudioSource>();
        // DemoFlyer triggers the sounds itself through PlayOneShot. It looks this source up once
        // in Awake and stays silent without one, so the source is added before it.
        voice.PlayOnAwake = false;
        voice.SpatialBlend = 1f;
        flyer.AddComponent<DemoFlyer>();
        var trail = flyer.AddComponent<LineRenderer>();
        trail.TrailSeconds = 1.5f;
        trail.Width = 0.25f;
        trail.Color = new Color(1f, 0.9f, 0.4f);

        DemoUi.Build(scene, flyer.Transform);

        var camera = scene.Create("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 55f;
        // Lies beyond FogEnd (110), so distant ground is already fogged where the far plane cuts
        // it off.
        cam.FarClip = 150f;
        camera.AddComponent<DemoOrbit>();
    }

    /// <summary>
    /// Turns a hue from 0 to 1 into a colour by clamping one ramp per channel, then maps each
    /// channel to 0.25 to 0.95 so that none is black or fully saturated. A hue of 0 gives r=1, g=0,
    /// b=0 and so (0.95, 0.25, 0.25); 1/3 gives the matching green.
    /// </summary>
    private static Color Hue(float h)
    {
        float r = Math.Clamp(MathF.Abs(h * 6f - 3f) - 1f, 0f, 1f);
        float g = Math.Clamp(2f - MathF.Abs(h * 6f - 2f), 0f, 1f);
        float b = Math.Clamp(2f - MathF.Abs(h * 6f - 4f), 0f, 1f);
        return new Color(0.25f + 0.7f * r, 0.25f + 0.7f * g, 0.25f + 0.7f * b);
    }
}

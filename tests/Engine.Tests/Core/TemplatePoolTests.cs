/*
 * Tests how the scene's pool hands out, parks and restores instances of a template. Each test
 * makes its own scene and uses the shared Thing, whose root carries a Counter, with a coloured
 * part as child 0 and an inactive part as child 1. A release is only carried out when the frame
 * ends, which is why the tests step the scene before they look at what became of the instance.
 */
namespace Nestbound.Engine.Tests.Core;

public sealed class TemplatePoolTests
{
    private sealed class Counter : Component, IReusable
    {
        public int Reuses;

        /// <summary>
        /// Take, release, step and take again must add up to one call, not one for each take.
        /// </summary>
        public void Reuse() => Reuses++;
    }

    // A root with a coloured, turned part and a hidden part, the way bodies and effects are built.
    private static readonly Template Thing = new("thing", scene =>
    {
        var root = scene.Create("thing");
        root.AddComponent<Counter>();
        // The order of creation matters: the tests reach this part as child 0 and the hidden one
        // as child 1.
        var part = scene.Create("part", root.Transform);
        part.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        part.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        MeshRenderer.Add(part, PrimitiveShape.Cube, Color.White);
        var hidden = scene.Create("hidden", root.Transform);
        hidden.SetActive(false);
        return root;
    });

    [Fact]
    public void A_released_instance_is_taken_again_as_it_was_built()
    {
        var scene = new Scene(1, Log.ForTests());
        var holder = scene.Create("holder").Transform;
        var first = scene.Pool.Take(Thing, holder);
        scene.Step(1f / 60f);
        var part = first.Transform.GetChild(0);
        // Position, rotation, colour and the hidden part's state are all disturbed, so the checks
        // after the second take can only pass if the pool put them back.
        part.LocalPosition = new Vector3(5f, 5f, 5f);
        part.LocalEulerAngles = new Vector3(10f, 0f, 0f);
        part.GameObject.GetComponent<MeshRenderer>()!.Color = Color.Red;
        first.Transform.GetChild(1).GameObject.SetActive(true);

        scene.Pool.Release(first);
        Assert.True(first.ActiveInHierarchy, "a release takes effect at the end of the frame, like a destroy");
        scene.Step(1f / 60f);
        Assert.False(first.ActiveInHierarchy);
        Assert.Equal(1, scene.Pool.ParkedCount);
        // Parking must also take the renderer out of the scene's list; the last check of this test
        // sees it come back.
        Assert.DoesNotContain(part.GameObject.GetComponent<MeshRenderer>(), scene.Rendering.Renderers);

        var again = scene.Pool.Take(Thing, holder);
        // Being the same object is what lets the checks below go on using the part fetched before
        // the release.
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy);
        Assert.Same(holder, again.Transform.Parent);
        Assert.Equal(new Vector3(0f, 1f, 0f), part.LocalPosition);
        Assert.Equal(new Vector3(0f, 45f, 0f), part.LocalEulerAngles);
        Assert.Equal(Color.White, part.GameObject.GetComponent<MeshRenderer>()!.Color);
        Assert.False(again.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(1, again.GetComponent<Counter>()!.Reuses);
        Assert.Contains(part.GameObject.GetComponent<MeshRenderer>(), scene.Rendering.Renderers);
    }

    [Fact]
    public void An_instance_whose_tree_changed_is_destroyed_and_one_not_from_the_pool_too()
    {
        var scene = new Scene(1, Log.ForTests());
        var changed = scene.Pool.Take(Thing, Vector3.Zero, Quaternion.Identity);
        // One more child means the tree no longer matches what the template built, so the release
        // ends in destruction instead of parking.
        scene.Create("extra", changed.Transform);
        // Made past the pool, so a release has to treat it as a plain destroy.
        var plain = scene.Instantiate(Thing, Vector3.Zero, Quaternion.Identity);
        scene.Pool.Release(changed);
        scene.Pool.Release(plain);
        scene.Step(1f / 60f);
        Assert.True(changed.IsDestroyed);
        Assert.True(plain.IsDestroyed);
        Assert.Equal(0, scene.Pool.ParkedCount);
        Assert.NotSame(changed, scene.Pool.Take(Thing, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_timed_release_parks_the_instance_when_a_timed_destroy_would_remove_it()
    {
        var scene = new Scene(1, Log.ForTests());
        var thing = scene.Pool.Take(Thing, Vector3.Zero, Quaternion.Identity);
        scene.Pool.Release(thing, 0.5f);
        // 0.45 s falls short of the 0.5 s delay and the further 0.1 s brings it to 0.55 s, leaving
        // a margin on both sides for whole frames.
        scene.RunFor(0.45f);
        Assert.True(thing.ActiveInHierarchy);
        scene.RunFor(0.1f);
        Assert.False(thing.ActiveInHierarchy);
        Assert.False(thing.IsDestroyed);
        Assert.Equal(1, scene.Pool.ParkedCount);
    }

    [Fact]
    public void Taking_and_releasing_parked_instances_allocates_nothing()
    {
        var scene = new Scene(1, Log.ForTests());
        var holder = scene.Create("holder").Transform;
        // Releases wait for the end of the frame, so no take in this loop can reuse the one before
        // it: three instances get built, and the step parks all three. The measured loop takes the
        // same number, so parked ones can meet its whole demand.
        for (int i = 0; i < 3; i++) scene.Pool.Release(scene.Pool.Take(Thing, holder));
        scene.Step(1f / 60f);
        long perRun = Nestbound.Tests.Support.Allocations.Fewest(() =>
        {
            for (int i = 0; i < 3; i++) scene.Pool.Release(scene.Pool.Take(Thing, holder));
            scene.Step(1f / 60f);
        });
        Assert.Equal(0, perRun);
    }
}

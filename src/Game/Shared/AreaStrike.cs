/// <summary>
/// The reach of one area strike, the same for the character and the rivals: a sphere around the striker, queried
/// for food, creatures, rivals and nests, in that order and in the order the physics grid lists them. Every
/// collider counts on its own, so an element with two colliders in reach is hit twice; a collider without the
/// component of its layer is skipped.
/// </summary>
public sealed class AreaStrike
{
    private readonly List<Collider> hits = new();

    /// <summary>Hits everything in reach of <paramref name="center"/>; the radius holds for all four queries.</summary>
    public void Run(IAreaStriker striker, PhysicsWorld physics, Vector3 center, float radius, int power,
        LayerMask foodLayer, LayerMask creatureLayer, LayerMask rivalLayer, LayerMask nestLayer)
    {
        physics.OverlapSphere(center, radius, foodLayer, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var food = hits[i].GameObject.GetComponent<ResourceObject>();
            if (food != null) striker.HitFood(food, hits[i], power);
        }
        physics.OverlapSphere(center, radius, creatureLayer, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var creature = hits[i].GameObject.GetComponent<EnemyController>();
            if (creature != null) striker.HitCreature(creature, hits[i], power);
        }
        physics.OverlapSphere(center, radius, rivalLayer, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var rival = hits[i].GameObject.GetComponent<BotController>();
            if (rival != null) striker.HitRival(rival, hits[i], power);
        }
        physics.OverlapSphere(center, radius, nestLayer, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var nest = hits[i].GameObject.GetComponent<NestController>();
            if (nest != null) striker.HitNest(nest);
        }
        hits.Clear();
    }
}

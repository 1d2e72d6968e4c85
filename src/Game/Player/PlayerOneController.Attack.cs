using System.Collections;

/// <summary>
/// One attack: the disc, the animation and swing sound, and a hit on every food, creature, rival and nest in
/// reach. Reached only through the scene's attack binding (the Attack action and the touch attack button).
/// </summary>
public sealed partial class PlayerOneController
{
    public const float HIT_DELAY = 0.2f;
    public const float HIT_SOUND_DELAY = 0.15f;
    public const float HIT_FX_DELAY = 0.3f;

    private static readonly Vector3 BodyHitOffset = new(0f, 0.5f, 0f);

    private readonly AreaStrike strike = new();

    private void Attack()
    {
        if (isAttack || isDead) return;
        ShowAttackCircle();
        if (Exists(animatorPlayer)) animatorPlayer!.Play("Attack");
        AudioManager.instance?.PlaySoundBeat();
        strike.Run(this, Scene.Physics, Transform.Position, interactionDistance, CurrentAttackPower(),
            resourceLayer, enemyLayer, botLayer, nestLayer);
    }

    /// <summary>The power of an attack started now: babies first (truncated), then the booster (rounded).</summary>
    internal int CurrentAttackPower()
    {
        int power = BabySlots.PowerWithBabies(attackPower, addAttackPercentByBaby, countActiveBabies);
        if (isAttackBoosterActive) power = RoundHalfEven(ratioAttackBooster * power);
        return power;
    }

    void IAreaStriker.HitFood(ResourceObject food, Collider collider, int power) =>
        HitAfterDelay(GatherResourceAfterDelay(food, power), collider, resourceLayer, Vector3.Zero);

    void IAreaStriker.HitCreature(EnemyController creature, Collider collider, int power) =>
        HitAfterDelay(AddDamageToEnemyAfterDelay(creature, power), collider, enemyLayer, BodyHitOffset);

    void IAreaStriker.HitRival(BotController rival, Collider collider, int power) =>
        HitAfterDelay(TakeDamageToBotAfterDelay(rival, power), collider, botLayer, BodyHitOffset);

    // A nest reacts at once and shows no hit effect.
    void IAreaStriker.HitNest(NestController nest)
    {
        nest.AttackByPlayer();
        PlaySoundAttackWithDelay();
    }

    private void ShowAttackCircle() => looks.ShowDisc(pointToAttack?.GameObject);

    /// <summary>A hit that lands later, its sound and its effect at the point the ray toward the target finds.</summary>
    private void HitAfterDelay(IEnumerator hit, Collider target, LayerMask mask, Vector3 offset)
    {
        StartRoutine(hit);
        PlaySoundAttackWithDelay();
        StartRoutine(PlayFXAttackAfterDelay(HitPoint(target, mask, offset)));
    }

    // A target destroyed meanwhile (a rival replaced at a restart) is gone; an inactive one still takes the hit.
    private IEnumerator GatherResourceAfterDelay(ResourceObject pResource, int pCurrentAttackPower)
    {
        yield return new WaitForSeconds(HIT_DELAY);
        if (!Exists(pResource)) yield break;
        pResource.lastBotController = null;
        pResource.isBotGather = false;
        pResource.GatherResource(pCurrentAttackPower);
    }

    private IEnumerator AddDamageToEnemyAfterDelay(EnemyController pEnemyController, int pCurrentAttackPower)
    {
        yield return new WaitForSeconds(HIT_DELAY);
        if (Exists(pEnemyController)) pEnemyController.AddDamageByPlayer(pCurrentAttackPower);
    }

    private IEnumerator TakeDamageToBotAfterDelay(BotController pBotController, int pCurrentAttackPower)
    {
        yield return new WaitForSeconds(HIT_DELAY);
        if (Exists(pBotController)) pBotController.TakeDamage(pCurrentAttackPower, GameObject);
    }

    private void PlaySoundAttackWithDelay() => Invoke(nameof(PlaySoundAttack), HIT_SOUND_DELAY);

    private void PlaySoundAttack() => AudioManager.instance?.PlaySoundAttack();

    /// <summary>Where the ray toward the target meets its layer, or 2 m ahead and 0.5 m up when it misses.</summary>
    private Vector3 HitPoint(Collider target, LayerMask mask, Vector3 offset)
    {
        var origin = Transform.Position;
        var toward = target.Transform.Position - origin;
        if (toward.LengthSquared() > 1e-12f && interactionDistance > 0f &&
            Scene.Physics.Raycast(origin, toward, interactionDistance, mask, out var hit))
        {
            return hit.Point + offset;
        }
        return origin + 2f * Transform.Forward + 0.5f * Vector3.UnitY;
    }

    private IEnumerator PlayFXAttackAfterDelay(Vector3 hitPoint)
    {
        yield return new WaitForSeconds(HIT_FX_DELAY);
        PlayFXAttack(hitPoint);
    }

    private void PlayFXAttack(Vector3 hitPoint)
    {
        if (prefabFXAttackHit != null) Scene.Pool.Take(prefabFXAttackHit, hitPoint, Quaternion.Identity);
    }

    /// <summary>A single-precision product rounded as a double, halves to even.</summary>
    private static int RoundHalfEven(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);
}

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

    private readonly List<Collider> attackHits = new();
    private bool warnedNoDisc;

    private void Attack()
    {
        if (isAttack || isDead) return;
        ShowAttackCircle();
        if (Exists(animatorPlayer)) animatorPlayer!.Play("Attack");
        AudioManager.instance?.PlaySoundBeat();
        int power = CurrentAttackPower();
        var physics = Scene.Physics;
        var center = Transform.Position;

        physics.OverlapSphere(center, interactionDistance, resourceLayer, attackHits);
        for (int i = 0; i < attackHits.Count; i++)
        {
            var food = attackHits[i].GameObject.GetComponent<ResourceObject>();
            if (food == null) continue;
            StartRoutine(GatherResourceAfterDelay(food, power));
            PlaySoundAttackWithDelay();
            StartRoutine(PlayFXAttackAfterDelay(HitPoint(attackHits[i], resourceLayer, Vector3.Zero)));
        }

        physics.OverlapSphere(center, interactionDistance, enemyLayer, attackHits);
        for (int i = 0; i < attackHits.Count; i++)
        {
            var creature = attackHits[i].GameObject.GetComponent<EnemyController>();
            if (creature == null) continue;
            StartRoutine(AddDamageToEnemyAfterDelay(creature, power));
            PlaySoundAttackWithDelay();
            StartRoutine(PlayFXAttackAfterDelay(HitPoint(attackHits[i], enemyLayer, BodyHitOffset)));
        }

        physics.OverlapSphere(center, interactionDistance, botLayer, attackHits);
        for (int i = 0; i < attackHits.Count; i++)
        {
            var rival = attackHits[i].GameObject.GetComponent<BotController>();
            if (rival == null) continue;
            StartRoutine(TakeDamageToBotAfterDelay(rival, power));
            PlaySoundAttackWithDelay();
            StartRoutine(PlayFXAttackAfterDelay(HitPoint(attackHits[i], botLayer, BodyHitOffset)));
        }

        physics.OverlapSphere(center, interactionDistance, nestLayer, attackHits);
        for (int i = 0; i < attackHits.Count; i++)
        {
            var nest = attackHits[i].GameObject.GetComponent<NestController>();
            if (nest == null) continue;
            nest.AttackByPlayer();
            PlaySoundAttackWithDelay();
        }
        attackHits.Clear();
    }

    /// <summary>The power of an attack started now: babies first (truncated), then the booster (rounded).</summary>
    internal int CurrentAttackPower()
    {
        int power = attackPower;
        if (countActiveBabies >= 1)
        {
            float withBabies = (addAttackPercentByBaby * countActiveBabies + 1f) * power;
            power = (int)withBabies;
        }
        if (isAttackBoosterActive) power = RoundHalfEven(ratioAttackBooster * power);
        return power;
    }

    private void ShowAttackCircle()
    {
        if (pointToAttack != null)
        {
            StartRoutine(VisualPatterns.AttackDisc(Time, pointToAttack.GameObject, setAttackFlag));
            return;
        }
        // Without a disc the attack still takes its half second, so it cannot be repeated every frame.
        if (!warnedNoDisc) Log.Warning($"[PlayerOneController] У '{Name}' нет диска атаки.");
        warnedNoDisc = true;
        StartRoutine(AttackWithoutDisc());
    }

    private IEnumerator AttackWithoutDisc()
    {
        isAttack = true;
        float t = 0f;
        while (t < VisualPatterns.DiscSeconds)
        {
            t += Time.DeltaTime;
            yield return null;
        }
        isAttack = false;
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
        if (prefabFXAttackHit != null) Instantiate(prefabFXAttackHit, hitPoint, Quaternion.Identity);
    }

    /// <summary>A single-precision product rounded as a double, halves to even.</summary>
    private static int RoundHalfEven(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);
}

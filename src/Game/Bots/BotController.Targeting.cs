using System.Collections;

/// <summary>
/// The living rival's behaviour: a scan every half second picks food, a creature or rival, a nest or a random
/// walk; every frame it follows the target and strikes on arrival; a strike hits everything within reach.
/// </summary>
public sealed partial class BotController
{
    private const float SCAN_INTERVAL = 0.5f;
    private const float PICK_CHANCE = 0.5f;
    private const float STRIKE_DISTANCE = 1.5f;
    private const float NEST_STRIKE_DISTANCE = 4f;
    private const float WALK_ARRIVED = 0.1f;
    private const float IDLE_DISTANCE = 0.1f;
    private const float IDLE_SPEED = 0.1f;
    private const int ALL_AREAS = -1;

    private static readonly WaitForSeconds ScanWait = new(SCAN_INTERVAL);
    private static readonly int SpeedParameter = Animator.StringToHash("Speed");
    private static readonly int AttackState = Animator.StringToHash("Attack");

    private readonly List<Collider> hits = new();
    private readonly AreaStrike strike = new();
    private bool warnedNestWithoutController;

    /// <summary>The scan routine: once now, then after every half second of game time.</summary>
    public IEnumerator ScanForTargets()
    {
        while (true)
        {
            if (!isDead) ScanOnce();
            yield return ScanWait;
        }
    }

    private IEnumerator ScanAgainNextFrame()
    {
        yield return null;
        yield return ScanForTargets();
    }

    /// <summary>Starts a walk to a random navigable point around the rival.</summary>
    public void SetRandomWalkTarget()
    {
        targetRandomPoint = RandomNavSphere(Transform.Position, detectionRadius, ALL_AREAS);
        GoTo(targetRandomPoint);
        hasTarget = true;
    }

    /// <summary>
    /// The navigable point nearest a random point of the sphere around <paramref name="origin"/>. With no
    /// walkable ground near that point the rival stays where it is instead of heading for the world origin.
    /// </summary>
    public Vector3 RandomNavSphere(Vector3 origin, float dist, int layermask)
    {
        // The grid has one kind of walkable ground, so every area mask samples the same cells.
        _ = layermask;
        var candidate = origin + Random.InsideUnitSphere * dist;
        return Scene.Navigation.SamplePosition(candidate, dist, out var point) ? point : origin;
    }

    /// <summary>Counts idle time over pauses and starts a new walk once it reaches the limit.</summary>
    public void CheckIdleStateBot()
    {
        if (agent == null) return;
        bool idle = (!agent.PathPending && agent.RemainingDistance < IDLE_DISTANCE)
            || agent.IsPathStale
            || agent.Velocity.Length() < IDLE_SPEED;
        if (!idle) return;
        idleTimer += Time.DeltaTime;
        if (idleTimer >= maxIdleTime)
        {
            SetRandomWalkTarget();
            idleTimer = 0f;
        }
    }

    /// <summary>Passes the rival's speed to its animator and its babies.</summary>
    public void CheckMoveAnimation()
    {
        if (animatorAnimal == null) return;
        float speed = agent != null ? agent.Velocity.Length() : 0f;
        animatorAnimal.SetFloat(SpeedParameter, speed);
        SetSpeedToBabies(speed);
    }

    /// <summary>One area strike: every food, creature, other rival and nest in reach, and the character near the disc.</summary>
    public void Attack()
    {
        if (isAttack || isDead) return;
        ShowAttackCircle();
        animatorAnimal?.Play(AttackState);

        int power = BabySlots.PowerWithBabies(attackPower, addAttackPercentByBaby, countActiveBabies);
        strike.Run(this, Scene.Physics, Transform.Position, interactionDistance, power, resourceLayer, enemyLayer, botLayer, nestLayer);
        HitCharacter(power);
        isAttacking = false;
    }

    // Switched-off food and creatures, and the rival itself, are not hit.
    void IAreaStriker.HitFood(ResourceObject food, Collider collider, int power)
    {
        if (food.IsActiveAndEnabled) food.GatherResourceByBot(power, this);
    }

    void IAreaStriker.HitCreature(EnemyController creature, Collider collider, int power)
    {
        if (creature.IsActiveAndEnabled) creature.AddDamageByBot(power, this);
    }

    void IAreaStriker.HitRival(BotController rival, Collider collider, int power)
    {
        if (rival != this && rival.IsActiveAndEnabled) rival.AddDamageByBot(power, this);
    }

    void IAreaStriker.HitNest(NestController nest) => nest.AttackByBot(this);

    /// <summary>Turns toward an attacker, then strikes after <see cref="attackAfterLocateTime"/>.</summary>
    public void RotateToPlayerAndAttack(GameObject pObjectPlayer)
    {
        var toward = pObjectPlayer.Transform.Position - Transform.Position;
        var direction = toward.Length() > 0.00001f ? Vector3.Normalize(toward) : Vector3.Zero;
        var flat = new Vector3(direction.X, 0f, direction.Z);
        RotateTowardsPlayer(Mathf.LookRotation(flat, Vector3.UnitY));
        isAttacking = true;
        Invoke(nameof(Attack), attackAfterLocateTime);
    }

    private void ScanOnce()
    {
        var center = Transform.Position;
        var physics = Scene.Physics;
        if (canGetResources && physics.OverlapSphere(center, detectionResourceRadius, resourceLayer, hits) > 0)
        {
            targetResource = hits[0].GameObject;
            targetEnemy = null;
            targetNest = null;
            hasTarget = true;
        }
        if (canAttackEnemies && !hasTarget && physics.OverlapSphere(center, detectionEnemyRadius, enemyLayer, hits) > 0)
        {
            var creature = hits[0].GameObject;
            if (creature.ActiveInHierarchy && Random.Value < PICK_CHANCE) ChooseEnemy(creature);
        }
        if (canAttackBots && !hasTarget && physics.OverlapSphere(center, detectionBotRadius, botLayer, hits) > 0)
        {
            for (int i = 0; i < hits.Count; i++)
            {
                var rival = hits[i].GameObject;
                if (rival == GameObject || !rival.ActiveInHierarchy) continue;
                if (Random.Value < PICK_CHANCE) ChooseEnemy(rival);
                break;
            }
        }
        if (canAttackNests && !hasTarget && physics.OverlapSphere(center, detectionNestRadius, nestLayer, hits) > 0)
        {
            var first = hits[0].GameObject;
            var nest = first.ActiveInHierarchy ? NestOf(first) : null;
            if (nest != null && !nest.IsThisBotNestAlreadyCapturing(this) && Random.Value < PICK_CHANCE)
            {
                targetNest = first;
                targetResource = null;
                targetEnemy = null;
                hasTarget = true;
            }
        }
        hits.Clear();
        if (!hasTarget) SetRandomWalkTarget();
    }

    private void ChooseEnemy(GameObject enemy)
    {
        targetEnemy = enemy;
        targetResource = null;
        targetNest = null;
        hasTarget = true;
    }

    private void FollowTargets()
    {
        if (targetResource != null)
        {
            if (ReachedToStrike(targetResource, STRIKE_DISTANCE))
            {
                Attack();
                targetResource = null;
                hasTarget = false;
            }
        }
        else if (targetEnemy != null)
        {
            if (ReachedToStrike(targetEnemy, STRIKE_DISTANCE))
            {
                Attack();
                targetEnemy = null;
                hasTarget = false;
            }
        }
        else if (targetNest != null)
        {
            FollowNest(targetNest);
        }
        else if (hasTarget && Vector3.Distance(Transform.Position, targetRandomPoint) < WALK_ARRIVED)
        {
            hasTarget = false;
        }
    }

    private void FollowNest(GameObject target)
    {
        var nest = GameObject.Exists(target) ? NestOf(target) : null;
        if (nest == null)
        {
            targetNest = null;
            hasTarget = false;
            return;
        }
        if (!ReachedToStrike(target, NEST_STRIKE_DISTANCE)) return;
        Attack();
        if (nest.IsThisBotNestAlreadyCapturing(this))
        {
            hasTarget = false;
            targetNest = null;
        }
    }

    // Heads for the target's current place; true once it is within the strike distance on the ground plane.
    private bool ReachedToStrike(GameObject target, float distance)
    {
        if (!GameObject.Exists(target))
        {
            // A regenerated rival is gone for good; a deactivated target is still followed to where it was.
            targetResource = targetEnemy = targetNest = null;
            hasTarget = false;
            return false;
        }
        var at = target.Transform.Position;
        GoTo(at);
        var here = Transform.Position;
        float dx = at.X - here.X, dz = at.Z - here.Z;
        return dx * dx + dz * dz < distance * distance;
    }

    private void HitCharacter(int power)
    {
        if (!GameObject.Exists(player) || pointToAttack == null) return;
        float reach = 2f * attackRadius;
        if (Vector3.Distance(pointToAttack.Transform.Position, player!.Transform.Position) > reach) return;
        var character = player.GetComponent<PlayerOneController>();
        if (character != null) character.TakeDamage(power);
    }

    private NestController? NestOf(GameObject obj)
    {
        var nest = obj.GetComponent<NestController>();
        if (nest == null && !warnedNestWithoutController)
        {
            Log.Warning($"[BotController] Объект '{obj.Name}' на слое гнёзд без гнезда; соперник '{Name}' его пропускает.");
            warnedNestWithoutController = true;
        }
        return nest;
    }

    private void GoTo(Vector3 destination)
    {
        if (agent != null && agent.IsActiveAndEnabled) agent.SetDestination(destination);
    }
}

/// <summary>The creature's watch, its turn toward a target and the strike around its disc.</summary>
public partial class EnemyController
{
    /// <summary>
    /// Runs from Update while no strike is pending. The player is tested first, so a rival is
    /// turned to only when the player is gone or beyond attackRange; a target exactly at that
    /// distance counts.
    /// </summary>
    private void CheckAttackPlayer()
    {
        var position = Transform.Position;
        if (GameObject.Exists(player) && Vector3.Distance(position, player!.Transform.Position) <= attackRange)
        {
            RotateToPlayerAndAttack();
            return;
        }
        if (Exists(lastBotController) && !lastBotController!.IsDead
            && Vector3.Distance(position, lastBotController.Transform.Position) <= attackRange)
        {
            RotateToBotAndAttack();
        }
    }

    /// <summary>
    /// Also called by AddDamage after a hit that leaves energy, with no range test: the creature
    /// turns to the player even when a rival hit it.
    /// </summary>
    private void RotateToPlayerAndAttack()
    {
        if (!GameObject.Exists(player)) return;
        TurnAndStrike(player!.Transform.Position);
    }

    /// <summary>
    /// Relies on the caller having checked that lastBotController exists.
    /// </summary>
    private void RotateToBotAndAttack()
    {
        TurnAndStrike(lastBotController!.Transform.Position);
        animator?.SetBool(AttackBool, true);
    }

    /// <summary>
    /// Holds isAttacking from here until Attack runs, which keeps Update from starting the turn
    /// again every frame.
    /// </summary>
    private void TurnAndStrike(Vector3 target)
    {
        var v = target - Transform.Position;
        // Normalizing a zero vector would give NaN, so a target at the same point yields zero
        // instead.
        v = v.Length() > 0.00001f ? Vector3.Normalize(v) : Vector3.Zero;
        var flat = new Vector3(v.X, 0f, v.Z);
        // A target right at or above the creature gives no facing: keep the one it has.
        targetRotation = flat.LengthSquared() > 0f ? Mathf.LookRotation(flat, Vector3.UnitY) : Transform.Rotation;
        turn?.Stop();
        RunRoutine(RoutineBody.Take(ref turn).Begin(this, targetRotation));
        isAttacking = true;
        // OnDisable cancels this call by the same method name.
        Invoke(nameof(Attack), attackAfterLocateTime);
    }

    /// <summary>The turn toward the target over <see cref="rotationTime"/>, kept and run again at every strike.</summary>
    private sealed class TurnBody : RoutineBody
    {
        private EnemyController? creature;
        private Quaternion start;
        private Quaternion target;
        private float elapsed;

        public TurnBody Begin(EnemyController owner, Quaternion pTargetRotation)
        {
            creature = owner;
            target = pTargetRotation;
            Arm();
            return this;
        }

        protected override int Advance(int at, ref object? yielded)
        {
            var c = creature!;
            if (at == 0)
            {
                start = c.Transform.Rotation;
                elapsed = 0f;
            }
            // Tested before the division, so a rotationTime of 0 ends the turn without dividing by
            // zero. With 0.5, an elapsed 0.25 gives a Slerp factor of 0.5.
            if (elapsed >= c.rotationTime) return -1;
            c.Transform.Rotation = Quaternion.Slerp(start, target, elapsed / c.rotationTime);
            elapsed += c.Time.DeltaTime;
            return 1;
        }
    }

    private void Attack()
    {
        if (isAttack || !GameObject.ActiveInHierarchy) return;
        if (pointToAttack != null) RunRoutine(RoutineBody.Take(ref attackDisc).Begin(Time, pointToAttack.GameObject, setAttackFlag));
        animator?.SetBool(AttackBool, true);
        // Distances are measured anew from the disc, not the creature, so a target that left
        // during the delay is missed, while player and rival can both be hit by one strike,
        // whichever was aimed at.
        var center = pointToAttack != null ? pointToAttack.Position : Transform.Position;
        if (GameObject.Exists(player) && Vector3.Distance(center, player!.Transform.Position) <= attackDamageRadius)
        {
            playerController?.TakeDamage(attackDamage);
        }
        if (Exists(lastBotController) && lastBotController!.GameObject.ActiveInHierarchy
            && Vector3.Distance(center, lastBotController.Transform.Position) <= attackDamageRadius)
        {
            lastBotController.TakeDamage(attackDamage, GameObject);
        }
        isAttacking = false;
        Invoke(nameof(ResetAttack), attackCooldown);
    }

    private void ResetAttack()
    {
        isAttacking = false;
        animator?.SetBool(AttackBool, false);
    }

    private void HideDisc()
    {
        if (pointToAttack != null) VisualPatterns.EndAttackDisc(pointToAttack.GameObject, discRenderer, discColor, setAttackFlag);
        // Cleared here too, since without a disc nothing above does it.
        isAttack = false;
    }
}

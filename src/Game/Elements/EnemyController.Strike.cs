using System.Collections;

/// <summary>The creature's watch, its turn toward a target and the strike around its disc.</summary>
public partial class EnemyController
{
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

    private void RotateToPlayerAndAttack()
    {
        if (!GameObject.Exists(player)) return;
        TurnAndStrike(player!.Transform.Position);
    }

    private void RotateToBotAndAttack()
    {
        TurnAndStrike(lastBotController!.Transform.Position);
        animator?.SetBool(AttackBool, true);
    }

    private void TurnAndStrike(Vector3 target)
    {
        var v = target - Transform.Position;
        v = v.Length() > 0.00001f ? Vector3.Normalize(v) : Vector3.Zero;
        var flat = new Vector3(v.X, 0f, v.Z);
        // A target right at or above the creature gives no facing: keep the one it has.
        targetRotation = flat.LengthSquared() > 0f ? Mathf.LookRotation(flat, Vector3.UnitY) : Transform.Rotation;
        StopRoutine(turnRoutine);
        turnRoutine = StartRoutine(RotateTowardsPlayer(targetRotation));
        isAttacking = true;
        Invoke(nameof(Attack), attackAfterLocateTime);
    }

    private IEnumerator RotateTowardsPlayer(Quaternion pTargetRotation)
    {
        var start = Transform.Rotation;
        float e = 0f;
        while (e < rotationTime)
        {
            Transform.Rotation = Quaternion.Slerp(start, pTargetRotation, e / rotationTime);
            e += Time.DeltaTime;
            yield return null;
        }
    }

    private void Attack()
    {
        if (isAttack || !GameObject.ActiveInHierarchy) return;
        if (pointToAttack != null) RunRoutine(ShowAttackCircle());
        animator?.SetBool(AttackBool, true);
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

    private IEnumerator ShowAttackCircle() => VisualPatterns.AttackDisc(Time, pointToAttack!.GameObject, setAttackFlag);

    private void HideDisc()
    {
        if (pointToAttack != null) VisualPatterns.EndAttackDisc(pointToAttack.GameObject, discRenderer, discColor, setAttackFlag);
        isAttack = false;
    }
}

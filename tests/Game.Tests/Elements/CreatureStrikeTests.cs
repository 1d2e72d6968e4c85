/// <summary>
/// Checks when a creature turns, strikes and rests, by stepping a small world and reading the
/// creature's heading, flags, animator and disc. IsAttacking goes up when a turn begins and drops
/// on the frame the strike lands, while IsAttack and the disc mark the strike itself. A player in
/// range or a rival's hit can start that sequence, so the tests place the player near or far to
/// choose which one is at work.
/// </summary>
public sealed class CreatureStrikeTests
{
    private static float Dt => GameTestWorld.Dt;

    private static float Yaw(EnemyController creature) => Mathf.Heading(creature.Transform.Forward);

    private static bool AttackBool(EnemyController creature) =>
        creature.GetComponentInChildren<Animator>()!.GetBool("isAttack");

    [Fact]
    public void A_player_in_range_sees_the_creature_turn_for_half_a_second_and_strike_a_second_after_it_began()
    {
        var w = new ElementWorld();
        w.PlacePlayer(new Vector3(1.5f, 0f, 0f));
        var creature = w.Creature(Vector3.Zero);
        var disc = creature.pointToAttack!.GameObject;

        w.Step();
        // The clock is read after the step because that step is the one that starts the turn.
        float turnStart = w.Time;
        Assert.True(creature.IsAttacking);
        Assert.False(disc.ActiveSelf);

        // The extra frame lets the last step of the half-second turn run. The player stands on +X,
        // which is heading 90.
        w.RunFor(0.5f + Dt);
        Assert.Equal(90f, Yaw(creature), 3f);
        Assert.False(disc.ActiveSelf);

        w.StepUntil(() => disc.ActiveSelf);
        Assert.Equal(1f, w.Time - turnStart, 0.02f);
        Assert.True(AttackBool(creature));
        // The disc was built at scale (1, 0.2, 1), so the strike widens it in X and Z and keeps
        // its height.
        Assert.Equal(new Vector3(6f, 0.2f, 6f), creature.pointToAttack.LocalScale);
    }

    [Fact]
    public void A_player_who_stays_in_range_is_struck_about_once_a_second()
    {
        var w = new ElementWorld();
        w.PlacePlayer(new Vector3(0f, 0f, 1.5f));
        var creature = w.Creature(Vector3.Zero);
        int strikes = 0;
        bool showing = false;
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            w.Step();
            // IsAttack can stay up for several frames, so only its change from false to true
            // counts as a strike. A sixth would fall at about 6.08 s, just after the 360 frames
            // end.
            if (creature.IsAttack && !showing) strikes++;
            showing = creature.IsAttack;
        }
        // First strike at 1 s, then one every second and a frame: 1.0, 2.02, 3.03, 4.05, 5.07.
        Assert.Equal(5, strikes);
    }

    [Fact]
    public void A_player_outside_the_watch_range_is_left_alone()
    {
        var w = new ElementWorld();
        // The other tests use 1.5 as a distance in range, so the edge of the watch lies between
        // that and 2.2.
        w.PlacePlayer(new Vector3(0f, 0f, 2.2f));
        var creature = w.Creature(Vector3.Zero);
        w.RunFor(3f);
        Assert.False(creature.IsAttacking);
        Assert.False(creature.pointToAttack!.GameObject.ActiveSelf);
        Assert.Equal(0f, Yaw(creature), 0.01f);
    }

    [Fact]
    public void A_rival_hit_makes_the_creature_strike_toward_the_player_first_then_turn_on_the_rival_with_its_attack_pose_at_once()
    {
        var w = new ElementWorld();
        // At 30 units the player is out of the watch range, so only the hit below can start a
        // strike.
        w.PlacePlayer(new Vector3(0f, 0f, 30f));
        // A light strike: the rival it lands on must live to be watched.
        var creature = w.Creature(Vector3.Zero, c => c.attackDamage = 1);
        var rival = w.Rival(new Vector3(-1.5f, 0f, 0f));
        // Facing +X first makes the turn toward the player on +Z a visible quarter turn, from 90
        // to 0.
        creature.Transform.Rotation = Mathf.Euler(0f, 90f, 0f);
        w.Step();
        Assert.False(creature.IsAttacking);

        creature.AddDamageByBot(1, rival);
        Assert.True(creature.IsAttacking);
        Assert.False(AttackBool(creature));
        w.RunFor(0.5f + Dt);
        // A turn stops at its last interpolated step, a frame's share short of the target.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, Yaw(creature)), 3.5f);

        w.StepUntil(() => creature.IsAttack);
        Assert.False(creature.IsAttacking);
        w.Step();
        Assert.True(creature.IsAttacking);
        Assert.True(AttackBool(creature));
        w.RunFor(0.5f + Dt);
        // The rival on -X may read as heading 270, and DeltaAngle brings that to -90.
        Assert.Equal(-90f, Mathf.DeltaAngle(0f, Yaw(creature)), 3.5f);
    }

    [Fact]
    public void A_dead_rival_is_no_longer_watched()
    {
        var w = new ElementWorld();
        w.PlacePlayer(new Vector3(0f, 0f, 30f));
        var creature = w.Creature(Vector3.Zero);
        // At 1 unit the rival is well within range, so its death alone keeps the watch off it.
        var rival = w.Rival(new Vector3(1f, 0f, 0f));
        w.Step();
        creature.AddDamageByBot(1, rival);
        rival.IsDead = true;
        w.RunFor(3.5f);
        // Only the strike the hit itself started: the watch never turns on the dead rival.
        Assert.False(creature.IsAttacking);
        Assert.False(AttackBool(creature));
    }

    [Fact]
    public void A_creature_turns_and_strikes_only_in_game_time()
    {
        var w = new ElementWorld();
        w.PlacePlayer(new Vector3(1.5f, 0f, 0f));
        var creature = w.Creature(Vector3.Zero);
        w.Step();
        w.Scene.Time.TimeScale = 0f;
        w.Step();
        float yaw = Yaw(creature);
        w.RunFor(3f);
        Assert.False(creature.IsAttack);
        Assert.Equal(yaw, Yaw(creature), 0.01f);
        w.Scene.Time.TimeScale = 1f;
        // Hardly any of the turn had passed before the pause, so nearly the whole second is still
        // to come.
        Assert.Equal(1f, w.StepUntil(() => creature.IsAttack), 0.05f);
    }
}

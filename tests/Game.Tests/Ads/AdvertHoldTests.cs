/*
 * Runs the full default scene with a headless overlay and checks what stands still while an advert
 * is up. Game time, boosters, creatures and player input must freeze and later resume, while the
 * advert's own countdown keeps running. GameManager therefore has two independent reasons to stop,
 * its own pause and the advert on screen, and play returns only when neither holds. Some tests go
 * through real buttons and adverts; others call SetAdvertOnScreen directly to try many orders.
 */
namespace Nestbound.Game.Tests.Ads;

/// <summary>
/// A full-screen advert covers the game as on a phone: game time and the controls stand still behind it, and
/// it never fights the game's own pause (settings, game over, the advert break), which does not nest.
/// </summary>
public sealed class AdvertHoldTests
{
    private const float Dt = 1f / 30f;

    private static (Scene Scene, GameWorld World, HeadlessAdOverlayView View) Launch()
    {
        AdsStatics.Reset();
        GameStatics.Reset();
        var scene = new Scene(7, Log.ForTests());
        SceneContent.Register(scene);
        var services = PlatformServices.Of(scene);
        services.AdSettings = new AdServiceSettings { LoadDelaySeconds = 0.2f, RewardCountdownSeconds = 2f };
        var view = new HeadlessAdOverlayView();
        services.OverlayView = view;
        var world = DefaultScene.Build(scene);
        // 1.5 s is ample for the 0.2 s load delay, so both kinds of advert are ready when a test
        // begins.
        scene.RunFor(1.5f, Dt);
        return (scene, world, view);
    }

    [Fact]
    public void While_a_rewarded_advert_shows_game_time_and_a_running_booster_stand_still()
    {
        var (scene, world, view) = Launch();
        var player = world.Player;
        world.Hud!.BoosterAttackButton.Click();
        // The 2 s countdown must run out before the close, or the attack booster would not be
        // granted. It runs even though game time is stopped.
        scene.RunFor(2.1f, Dt);
        view.PressClose();
        // Leaves time for the next rewarded advert to load, which the XP booster needs below.
        scene.RunFor(1f, Dt);
        Assert.True(player.isAttackBoosterActive);

        world.Hud.BoosterXPButton.Click();
        scene.Step(Dt);
        Assert.True(view.IsOpen);
        float gameTime = scene.Time.Time;
        float boosterLeft = player.remainTimeAttackBooster;
        scene.RunFor(10f, Dt);

        Assert.Equal(0f, scene.Time.TimeScale);
        // Exact equality is right here: with a time scale of 0, nothing is added to the clock in
        // those 10 s.
        Assert.Equal(gameTime, scene.Time.Time);
        Assert.Equal(boosterLeft, player.remainTimeAttackBooster);
        Assert.False(player.GetComponent<PlayerInput>()!.Enabled);

        view.PressClose();
        scene.RunFor(1f, Dt);
        Assert.Equal(1f, scene.Time.TimeScale);
        // About 1 s of play has passed since the close; the 0.1 s of slack covers the frame in
        // which the advert goes away.
        Assert.True(scene.Time.Time > gameTime + 0.9f);
        Assert.True(player.isXPBoosterActive);
        Assert.True(player.GetComponent<PlayerInput>()!.Enabled);
    }

    [Fact]
    public void A_creature_cannot_hit_a_character_whose_player_watches_an_advert()
    {
        var (scene, world, view) = Launch();
        var player = world.Player;
        var creatures = new List<EnemyController>();
        world.Biomes[0].Area.GetComponentsInChildren(creatures);
        var creature = creatures[0];
        var body = player.GetComponent<CharacterController>()!;
        body.Enabled = false;
        // Places the character one unit from a creature, close enough to be struck as soon as time
        // runs.
        player.Transform.Position = creature.Transform.Position + new Vector3(1f, 0f, 0f);
        body.Enabled = true;
        int energy = player.currentEnergy;

        ADSManager.instance!.ShowRewardedAd();
        scene.Step(Dt);
        Assert.True(view.IsOpen);
        scene.RunFor(20f, Dt);

        Assert.Equal(energy, player.currentEnergy);
        view.PressClose();
        scene.RunFor(3f, Dt);
        // Without this second half the test would also pass if the creature were simply out of
        // reach.
        Assert.True(player.currentEnergy < energy, "the creature strikes once the advert has gone");
    }

    [Fact]
    public void The_interstitial_after_a_restart_holds_the_new_game_until_it_is_closed()
    {
        var (scene, world, view) = Launch();
        world.Player.TakeDamage(10_000);
        // Three seconds let the death play out until the game sets its own pause.
        scene.RunFor(3f, Dt);
        Assert.True(world.GameManager.isGamePaused);

        world.Hud!.RestartButton.Click();
        scene.Step(Dt);
        Assert.True(view.IsOpen);
        // The restart has already ended the game's own pause, so only the advert is holding time
        // still.
        Assert.False(world.GameManager.isGamePaused);
        float gameTime = scene.Time.Time;
        scene.RunFor(2f, Dt);
        Assert.Equal(gameTime, scene.Time.Time);

        view.PressClose();
        scene.Step(Dt);
        Assert.Equal(1f, scene.Time.TimeScale);
        Assert.True(world.Player.GetComponent<PlayerInput>()!.Enabled);
    }

    // S = the game's own pause (settings, game over), C = its resume, V = an advert comes over, X = it leaves.
    [Theory]
    [InlineData("VX", false)]
    [InlineData("SVX", true)]
    [InlineData("SVXC", false)]
    [InlineData("SVCX", false)]
    [InlineData("VSXC", false)]
    [InlineData("VSCX", false)]
    [InlineData("VCX", false)]
    [InlineData("VVXX", false)]
    [InlineData("SVCV", true)]
    public void Adverts_and_the_game_s_pause_end_in_play_only_when_both_are_over(string steps, bool stillStopped)
    {
        var (scene, world, _) = Launch();
        var game = world.GameManager;
        // An unusual speed shows that the earlier scale is restored: code that simply set it to 1
        // would fail.
        scene.Time.TimeScale = 0.75f;
        // Take SVCX: S stops time, V adds the advert, C ends the pause but time stays at 0 under
        // the advert, and X brings back 0.75 and the controls. SVCV ends with an advert up, so
        // time is still stopped.
        foreach (char step in steps)
        {
            switch (step)
            {
                case 'S': game.PauseGame(); break;
                case 'C': game.ResumeGame(); break;
                case 'V': game.SetAdvertOnScreen(true); break;
                default: game.SetAdvertOnScreen(false); break;
            }
        }
        Assert.Equal(stillStopped ? 0f : 0.75f, scene.Time.TimeScale);
        Assert.Equal(!stillStopped, world.Player.GetComponent<PlayerInput>()!.Enabled);
        // Releases both holds whatever the sequence left. Where they were already released, the
        // extra calls must change nothing.
        game.SetAdvertOnScreen(false);
        game.ResumeGame();
        Assert.Equal(0.75f, scene.Time.TimeScale);
    }

    [Fact]
    public void An_advert_closed_while_the_character_is_dying_does_not_hand_back_its_controls()
    {
        var (scene, world, _) = Launch();
        var game = world.GameManager;
        world.Player.TakeDamage(10_000);
        // One step after the fatal hit the character is dying but the game has not paused yet, so
        // the time scale is back at 1 while the controls must stay off.
        scene.Step(Dt);
        game.SetAdvertOnScreen(true);
        game.SetAdvertOnScreen(false);
        Assert.False(world.Player.GetComponent<PlayerInput>()!.Enabled);
        Assert.Equal(1f, scene.Time.TimeScale);
    }
}

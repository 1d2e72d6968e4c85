/*
 * Drives one nest through NestFixture with hits from the character and two rivals, and checks the
 * state, progress, owner, label and colour that follow. Hits act at once, while eggs and flashes
 * need game time, so a test that expects an egg must advance at least one frame after the tenth
 * hit. The theories on states and labels write their hits as scripts, which Play turns into
 * fixture calls; the other tests call the fixture directly.
 */
using static NestController.NestState;

public sealed class NestCaptureTests
{
    /// <summary>
    /// Runs a script of hits: "P" the character, "A" and "B" the rivals, "." one frame; a number before a
    /// letter repeats it ("3P").
    /// </summary>
    private static void Play(NestFixture f, string script)
    {
        // An empty script yields no tokens, so the nest stays as the fixture built it.
        foreach (var token in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "10P" splits into the count 10 and the letter P; a lone letter counts once.
            int count = token.Length > 1 ? int.Parse(token[..^1]) : 1;
            for (int i = 0; i < count; i++)
            {
                switch (token[^1])
                {
                    case 'P': f.HitByPlayer(); break;
                    case 'A': f.HitBy(f.RivalA); break;
                    case 'B': f.HitBy(f.RivalB); break;
                    case '.': f.Step(); break;
                    default: throw new ArgumentException(token);
                }
            }
        }
    }

    /// <summary>
    /// CurrentBotController can still name a rival after the nest has become Empty, so this may
    /// report the last capturing rival: "2A 2B" ends Empty with owner A.
    /// </summary>
    private static string Owner(NestFixture f) =>
        f.Nest.CurrentBotController == f.RivalA ? "A" : f.Nest.CurrentBotController == f.RivalB ? "B" : "-";

    /// <summary>
    /// One hit moves progress by a tenth, up to ten. A hit against another's capture first takes
    /// progress away: in "2A 2P P" the first two P hits bring 2 down to 0, and only the third
    /// starts the character's own capture at 1. Hits by the holder of a growing egg change nothing,
    /// as in "10P . 3P".
    /// </summary>
    [Theory]
    [InlineData("P", PlayerCapturing, 1, "-")]
    [InlineData("10P", PlayerCapturing, 10, "-")]
    [InlineData("13P", PlayerCapturing, 10, "-")]
    [InlineData("10P .", EggPlayer, 10, "-")]
    [InlineData("9P .", PlayerCapturing, 9, "-")]
    [InlineData("A", BotCapturing, 1, "A")]
    [InlineData("3P 3A", PlayerCapturing, 0, "-")]
    [InlineData("3P 4A", Empty, 0, "-")]
    [InlineData("3P 4A A", BotCapturing, 1, "A")]
    [InlineData("P A P", PlayerCapturing, 1, "-")]
    [InlineData("2A 2B", Empty, 0, "A")]
    [InlineData("2A 2B B", BotCapturing, 1, "B")]
    [InlineData("2A P", BotCapturing, 1, "A")]
    [InlineData("2A 2P P", PlayerCapturing, 1, "-")]
    [InlineData("10A .", EggBot, 10, "A")]
    [InlineData("10A . 3A", EggBot, 10, "A")]
    [InlineData("10P . 3P", EggPlayer, 10, "-")]
    public void Hits_move_the_nest_through_its_states(string script, NestController.NestState state, int tenths, string owner)
    {
        var f = new NestFixture();
        Play(f, script);
        Assert.Equal(state, f.Nest.CurrentState);
        // Rounding hides the float error in the sum of tenths, which is why "3P 3A" reads 0 here
        // although the nest is still PlayerCapturing.
        Assert.Equal(tenths, (int)MathF.Round(f.Nest.CaptureProgress * 10f));
        Assert.Equal(owner, Owner(f));
    }

    /// <summary>
    /// Three steps up and three down do not cancel exactly in float arithmetic. The nest becomes
    /// Empty only when progress reaches zero, so the remainder costs the rival a fourth hit.
    /// </summary>
    [Fact]
    public void A_rival_undoing_the_players_capture_leaves_a_sliver_until_its_fourth_hit()
    {
        var f = new NestFixture();
        f.HitByPlayer(3);
        f.HitBy(f.RivalA, 3);
        Assert.Equal(PlayerCapturing, f.Nest.CurrentState);
        // float.Epsilon is the smallest positive float, so the range shuts out an exact zero.
        Assert.InRange(f.Nest.CaptureProgress, float.Epsilon, 0.01f);
        Assert.Equal(0, (int)(f.Nest.CaptureProgress * 10f));
        f.HitBy(f.RivalA);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.Equal(0f, f.Nest.CaptureProgress);
    }

    [Fact]
    public void A_complete_capture_starts_its_egg_only_on_the_next_frame()
    {
        var f = new NestFixture();
        f.HitByPlayer(10);
        Assert.Equal(PlayerCapturing, f.Nest.CurrentState);
        Assert.False(f.EggShows);
        f.Step();
        Assert.Equal(EggPlayer, f.Nest.CurrentState);
        Assert.True(f.Nest.IsEggGrowing);
        Assert.True(f.EggShows);
    }

    /// <summary>
    /// IsThisBotNest holds from the first capturing hit, IsThisBotNestAlreadyCapturing only once
    /// the rival's egg is in the nest, and IsBotEggAlive only after that egg has hatched.
    /// </summary>
    [Fact]
    public void The_owner_queries_tell_whose_egg_the_nest_holds()
    {
        var f = new NestFixture();
        f.HitBy(f.RivalA);
        Assert.True(f.Nest.IsThisBotNest(f.RivalA));
        Assert.False(f.Nest.IsThisBotNest(f.RivalB));
        Assert.False(f.Nest.IsThisBotNestAlreadyCapturing(f.RivalA));

        // Ten more hits on top of the first overshoot a full bar, which stops at ten tenths.
        f.CaptureRivalEgg(f.RivalA);
        Assert.True(f.Nest.IsThisBotNestAlreadyCapturing(f.RivalA));
        Assert.False(f.Nest.IsBotEggAlive());
        f.RunFor(61f);
        Assert.True(f.Nest.IsBotEggAlive());
        Assert.False(f.Nest.IsPlayerEggAlive());
        Assert.True(f.Nest.IsThisBotNestAlreadyCapturing(f.RivalA));

        // A destroyed rival no longer counts as owner, even when the query passes the very same
        // reference.
        f.Scene.Destroy(f.RivalA.GameObject);
        f.Step();
        Assert.False(f.Nest.IsThisBotNest(f.RivalA));
        Assert.False(f.Nest.IsThisBotNestAlreadyCapturing(f.RivalA));
    }

    [Fact]
    public void A_hit_by_no_rival_is_ignored_with_a_warning()
    {
        var f = new NestFixture();
        f.Nest.AttackByBot(null!);
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.True(f.World.Log.Contains(LogLevel.Warning, "hit by no rival"));
    }

    [Fact]
    public void A_character_hit_with_no_character_registered_is_ignored_with_a_warning()
    {
        var f = new NestFixture();
        // The instance is static and the fixture's constructor fills it when it is null, so it has
        // to be cleared after the fixture is built.
        PlayerOneController.instance = null;
        f.HitByPlayer();
        Assert.Equal(Empty, f.Nest.CurrentState);
        Assert.True(f.World.Log.Contains(LogLevel.Warning, "no character registered"));
    }

    /// <summary>
    /// In the rows without a dot no frame runs after the last hit, so the label has to change with
    /// the hit itself.
    /// </summary>
    [Theory]
    [InlineData("en", "", "Empty nest")]
    [InlineData("en", "P", "Capturing the nest")]
    [InlineData("en", "10P .", "Your egg is growing")]
    [InlineData("en", "A", "A rival is capturing")]
    [InlineData("en", "10A .", "A rival's egg is growing")]
    [InlineData("en", "P A", "Empty nest")]
    [InlineData("ru", "", "Пустое гнездо")]
    [InlineData("ru", "P", "Захват гнезда")]
    [InlineData("ru", "10P .", "Ваше яйцо растёт")]
    [InlineData("ru", "A", "Соперник захватывает")]
    [InlineData("ru", "10A .", "Яйцо соперника растёт")]
    public void The_label_names_the_nests_state_in_the_chosen_language(string language, string script, string text)
    {
        var f = new NestFixture();
        f.Scene.Localization.SetLocale(language);
        Play(f, script);
        Assert.Equal(text, f.Label);
    }

    [Theory]
    [InlineData("en", true, "Your baby has hatched")]
    [InlineData("ru", true, "Ваш малыш вылупился")]
    [InlineData("en", false, "A rival's baby has hatched")]
    [InlineData("ru", false, "Малыш соперника вылупился")]
    public void The_label_tells_when_a_baby_has_hatched(string language, bool player, string text)
    {
        var f = new NestFixture();
        f.Scene.Localization.SetLocale(language);
        if (player) f.CapturePlayerEgg();
        else f.CaptureRivalEgg(f.RivalA);
        // Growth takes about 60 seconds, so after 61 the egg has hatched.
        f.RunFor(61f);
        Assert.Equal(text, f.Label);
    }

    [Fact]
    public void A_capture_hit_flashes_the_nest_green_and_an_undo_red_for_half_a_second()
    {
        var f = new NestFixture();
        var rest = f.NestColor;
        f.HitByPlayer();
        Assert.Equal(new Color(0f, 1f, 0f, 1f), f.NestColor);
        // Slightly longer than the half second, so that the flash has ended.
        f.RunFor(0.55f);
        Assert.Equal(rest, f.NestColor);
        f.HitBy(f.RivalA);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), f.NestColor);
        f.RunFor(0.55f);
        Assert.Equal(rest, f.NestColor);
    }

    [Fact]
    public void A_capture_hit_during_a_red_flash_counts_without_a_green_flash()
    {
        var f = new NestFixture();
        f.HitBy(f.RivalA, 2);
        f.RunFor(0.6f);
        // The nest stands at 2 tenths for the rival. This hit undoes one and starts the red flash;
        // the next two bring progress to 0 and then to the character's first tenth, and the last
        // makes it 2. No frame passes in between, so red is still showing.
        f.HitByPlayer();
        Assert.Equal(new Color(1f, 0f, 0f, 1f), f.NestColor);
        f.HitByPlayer(2);
        f.HitByPlayer();
        Assert.Equal(PlayerCapturing, f.Nest.CurrentState);
        Assert.Equal(2, (int)MathF.Round(f.Nest.CaptureProgress * 10f));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), f.NestColor);
    }

    [Fact]
    public void A_flash_cut_short_by_leaving_the_area_leaves_the_nest_its_own_colour()
    {
        var f = new NestFixture();
        var rest = f.NestColor;
        f.HitByPlayer();
        // Deactivating the nest in mid-flash must restore its colour at once, and the later hit
        // shows that the broken-off flash does not block a new one.
        f.Nest.GameObject.SetActive(false);
        Assert.Equal(rest, f.NestColor);
        f.Nest.GameObject.SetActive(true);
        f.HitByPlayer();
        Assert.Equal(new Color(0f, 1f, 0f, 1f), f.NestColor);
    }
}

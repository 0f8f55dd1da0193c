/*
 * Plays the run-and-jump scene step by step and checks walking, jumping, pausing, power-ups,
 * lives, falls, the popups and the layout of platforms ahead. RunFieldRig loads the scene, runs
 * its first frame and gives the tests short ways to read and drive it; each test builds its own
 * rig and disposes it at the end. Where the hero has to survive longer runs, JumpBot does the
 * playing, and tests that want a fall simply press nothing. Player.health and
 * HealthManager.healths are static, so they are read past the rig and belong to whichever scene is
 * running.
 */
using System.Numerics;
using SumTower.Engine;

namespace SumTower.Game.Tests.Scenes;

/// <summary>The real run-and-jump field, loaded by name and played headless.</summary>
internal sealed class RunFieldRig : IDisposable
{
    public RunFieldRig(int width = 1280, int height = 720, int seed = 1)
    {
        Host = GameTestHost.WithScene(RunFieldScene.SceneName, seed: seed, width: width, height: height);
        // the first frame starts everything
        Host.Step();
    }

    public GameHost Host { get; }

    /// <summary>
    /// Looked up by name on each read, as are the members built on it, so after a scene reload the
    /// rig reaches the new hero and not the destroyed one.
    /// </summary>
    public GameObject Hero => Host.Find("Player")!;

    public Vector3 HeroAt => Hero.transform.position;

    public PlayerMovement Movement => Hero.GetComponent<PlayerMovement>()!;

    public Rigidbody2D Body => Hero.GetComponent<Rigidbody2D>()!;

    public FallRespawn Fall => Hero.GetComponent<FallRespawn>()!;

    public RunPlatforms Platforms => Fall.platforms;

    public Camera Camera => Camera.main!;

    /// <summary>
    /// Half the view's height times the aspect gives half its width: with a size of 5 at 1280 by
    /// 720 the edge lies about 8.9 units from the camera.
    /// </summary>
    public float ViewLeft => Camera.transform.position.X - (Camera.orthographicSize * Camera.aspect);

    public float ViewRight => Camera.transform.position.X + (Camera.orthographicSize * Camera.aspect);

    public void Space()
    {
        // The key is down for just one step. The release after it is set without stepping, so the
        // game first sees it on the next step.
        Host.Run.Input.SetKey(KeyCode.Space, true);
        Host.Step();
        Host.Run.Input.SetKey(KeyCode.Space, false);
    }

    /// <summary>Steps without a press until the hero has fallen <paramref name="count"/> times in all.</summary>
    public void FallUntil(int count)
    {
        // The count is a total since the scene started, so waiting for 3 after 2 waits for one
        // more fall. The message is built after the stepping and therefore shows the number
        // reached; 900 steps are 15 seconds.
        Assert.True(Host.StepUntil(() => Fall.falls >= count, 900), $"the hero fell only {Fall.falls} times");
    }

    /// <summary>Every active platform as (left, right, top).</summary>
    public List<(float Left, float Right, float Top)> Spans()
    {
        var list = new List<(float, float, float)>();
        for (int i = 0; i < Platforms.Count; i++)
        {
            // A platform for which no span is given is left out, so the list can be shorter than
            // Platforms.Count.
            if (RunPlatforms.TrySpan(Platforms.At(i), out float l, out float r, out float t))
            {
                list.Add((l, r, t));
            }
        }

        return list;
    }

    /// <summary>The platform under the hero's feet, if any.</summary>
    public (float Left, float Right, float Top)? Under()
    {
        var p = HeroAt;
        foreach (var s in Spans())
        {
            // StandHeight turns the hero's position into that of his feet. They may be up to 0.35
            // past either end and less than 0.1 above or below the top, so a hero in mid-jump over
            // a platform gets null.
            if (p.X >= s.Left - 0.35f && p.X <= s.Right + 0.35f && MathF.Abs(p.Y - RunFieldScene.StandHeight - s.Top) < 0.1f)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>
    /// Draining takes the requests gathered so far, so a test can call this once and drop the
    /// result to make a later check cover only what sounded in between.
    /// </summary>
    public List<SoundRequest> Sounds()
    {
        var list = new List<SoundRequest>();
        Host.Run.Audio.Drain(list);
        return list;
    }

    public void Dispose() => Host.Dispose();
}

public sealed class RunFieldTests
{
    [Fact]
    public void The_field_is_an_extra_scene_loaded_by_name()
    {
        using var rig = new RunFieldRig();
        var scene = rig.Host.ActiveScene!;

        Assert.Equal("RunField", scene.name);
        // An index of -1 marks a scene outside the build list, which is why it has to be loaded by
        // name and why the scene count below equals the build list's own.
        Assert.Equal(-1, scene.buildIndex);
        Assert.DoesNotContain(GameScenes.BuildList(), e => e.Name == "RunField");
        Assert.Contains(GameScenes.ExtraScenes(), e => e.Name == "RunField");
        Assert.Equal(GameScenes.BuildList().Count, SumTower.Engine.Scenes.sceneCountInBuildSettings);
    }

    [Fact]
    public void The_hero_walks_right_at_eight_on_the_start_strip()
    {
        using var rig = new RunFieldRig();
        rig.Host.Step(5);
        float x = rig.HeroAt.X;
        float y = rig.HeroAt.Y;

        rig.Host.StepSeconds(1f);

        Assert.Equal(8f, rig.Body.velocity.X);
        // One second at 8 units a second is 8 units; the range allows 0.4, or three steps, either
        // way.
        Assert.InRange(rig.HeroAt.X - x, 7.6f, 8.4f);
        Assert.Equal(y, rig.HeroAt.Y, 2);
        Assert.True(rig.Movement.isGrounded);
        Assert.Equal(3, Player.health);
    }

    [Fact]
    public void A_minute_of_jumping_never_falls_while_the_field_is_laid_ahead_from_pools_that_do_not_grow()
    {
        using var rig = new RunFieldRig();
        var host = rig.Host;
        var pools = rig.Platforms.pools;
        var made = new List<string>();
        var destroyed = new List<string>();
        var placed = new List<(Vector3 At, float ViewRight, List<(float Left, float Right, float Top)> Platforms)>();
        // Subscribed after the rig has run its first frame, so objects the scene makes while
        // starting are not counted. The view edge and the platforms are captured inside the
        // handler because both will have moved on by the time the checks run.
        host.Run.World.Instantiated += go =>
        {
            made.Add(go.name);
            if (go.name == "SpeedUpPowerup")
            {
                placed.Add((go.transform.position, rig.ViewRight, rig.Spans()));
            }
        };
        // The root's name is recorded, so the loss of a child counts under the object it belongs
        // to.
        host.Run.World.Destroying += go => destroyed.Add(go.transform.root.gameObject.name);
        var wasActive = new HashSet<GameObject>();
        int activations = 0;
        var speeds = new HashSet<float>();
        var bot = new JumpBot(rig.Host);

        // 3600 frames are one minute. At 8 units a second that is about 480 units, so the check
        // for more than 450 leaves a little room, and power-ups can only add to it.
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            bot.Frame();
            if (rig.Movement.isGrounded)
            {
                // Only speeds on the ground are collected. The subset check below permits 8 and 16
                // and nothing else, but requires just the 8, since the run need not touch a
                // power-up.
                speeds.Add(rig.Body.velocity.X);
            }

            foreach (var copy in pools.SelectMany(p => p.Held))
            {
                // Counts a copy each time it goes from inactive to active: Add is true only if the
                // copy was not yet in the set, and the branch below takes it out again once it is
                // put away. A copy switched off and on between two looks would be missed, so the
                // count can only be too low, never too high.
                if (copy.activeInHierarchy && wasActive.Add(copy))
                {
                    activations++;
                }
                else if (!copy.activeInHierarchy)
                {
                    wasActive.Remove(copy);
                }
            }

            // Twice a second is enough here, as these checks look at where the platforms lie and
            // not at a moment's event.
            if (frame % 30 == 0)
            {
                var spans = rig.Spans();
                // laid beyond the right edge of the view, and nothing left behind stays out
                Assert.Contains(spans, s => s.Right > rig.ViewRight + 1f);
                float destroyX = host.Find("DestroyPoint")!.transform.position.X;
                Assert.All(spans, s => Assert.True(s.Right >= destroyX - 0.5f));
            }
        }

        Assert.Equal(0, rig.Fall.falls);
        Assert.Equal(3, Player.health);
        Assert.True(rig.HeroAt.X > 450f, $"only {rig.HeroAt.X} run");
        Assert.True(bot.Jumps > 40);
        Assert.Subset(new HashSet<float> { 8f, 16f }, speeds);
        Assert.Contains(8f, speeds);

        // more platforms were laid than the pools hold: copies left behind came back and were reused
        Assert.All(pools, p => Assert.Equal(RunFieldScene.PlatformsPerPool, p.Held.Count));
        // With the number of held copies unchanged, more activations than copies means that at
        // least one copy was laid twice.
        Assert.True(activations > pools.Length * RunFieldScene.PlatformsPerPool, $"{activations} platforms laid");
        Assert.Equal(RunFieldScene.HealthPoolSize, HealthManager.healths.Count);
        Assert.All(rig.Platforms.fixedPieces, p => Assert.False(p.activeSelf));

        // steady play makes and removes only power-ups and their bursts
        Assert.All(made, n => Assert.Contains(n, new[] { "SpeedUpPowerup", "SpeedUpBurst" }));
        Assert.All(destroyed, n => Assert.Contains(n, new[] { "SpeedUpPowerup", "SpeedUpBurst" }));
        Assert.Contains("SpeedUpPowerup", made);

        // power-ups appear out of sight, at walking height near the left end of a wide platform
        Assert.NotEmpty(placed);
        Assert.All(placed, p => Assert.True(p.At.X > p.ViewRight, "out of sight"));
        // For a platform from 100 to 108 with its top at -2, the power-up must lie between 100.5
        // and 102 across and between -1.1 and -0.65 in height. The spans are those captured when
        // it appeared, since its platform may have gone back to a pool by now.
        Assert.All(placed, p => Assert.Contains(p.Platforms, s => s.Right - s.Left >= 7f && p.At.X - s.Left is > 0.5f and < 2f && p.At.Y - s.Top is >= 0.9f and <= 1.35f));
    }

    [Fact]
    public void Space_on_the_ground_jumps_and_in_the_air_does_nothing()
    {
        using var rig = new RunFieldRig();
        rig.Host.Step(5);

        rig.Space();
        Assert.Equal(RunFieldScene.JumpForce, rig.Body.velocity.Y);
        rig.Host.Step(6);
        Assert.False(rig.Movement.isGrounded);
        float rising = rig.Body.velocity.Y;
        Assert.InRange(rising, 0.1f, RunFieldScene.JumpForce - 0.1f);

        rig.Space();
        // A second jump would set the speed back to JumpForce, which is above the value noted
        // before; a lower speed shows that only gravity was at work.
        Assert.True(rig.Body.velocity.Y < rising);

        // it comes down on the strip and can jump again
        Assert.True(rig.Host.StepUntil(() => rig.Movement.isGrounded, 120));
        rig.Host.Step();
        rig.Space();
        Assert.Equal(RunFieldScene.JumpForce, rig.Body.velocity.Y);
    }

    [Fact]
    public void A_click_on_the_field_jumps_but_one_on_the_pause_button_does_not()
    {
        using var rig = new RunFieldRig();
        var host = rig.Host;
        host.Step(5);

        // The point is given relative to the hero and converted to the screen, because the camera
        // moves with the run and a fixed pixel would not stay in the same place on the field.
        host.ClickScreen(host.WorldToScreen(rig.HeroAt + new Vector3(3f, 1f, 0f)));
        Assert.False(rig.Movement.isGrounded);
        Assert.True(host.StepUntil(() => rig.Movement.isGrounded, 120));
        host.Step(2);

        host.Click("Pause");
        Assert.Equal(0f, Time.timeScale);
        Assert.True(host.Find("PausePopup")!.activeSelf);

        // neither space nor clicks while paused are kept for later
        rig.Space();
        host.Click("Resume");
        Assert.Equal(1f, Time.timeScale);
        // Ten steps of running time give a press that had been kept the chance to show itself as a
        // jump before the hero is checked to be standing.
        host.Step(10);
        Assert.True(rig.Movement.isGrounded);
        Assert.Equal(RunFieldScene.PlatformTop + RunFieldScene.StandHeight, rig.HeroAt.Y, 1);
    }

    [Fact]
    public void A_power_up_makes_the_hero_run_at_sixteen_for_ten_seconds()
    {
        using var rig = new RunFieldRig();
        var host = rig.Host;
        host.Step(5);
        var spawner = host.Component<SpeedUpSpawner>()!;
        // Placed two units ahead, which at 8 units a second takes about 15 steps; the wait below
        // allows 30.
        var powerUp = Component.Instantiate(spawner.powerUp!, rig.HeroAt + new Vector3(2f, 0.2f, 0f));
        // Drops the sounds made so far, so the later check for the power-up's sound cannot be met
        // by an older one.
        rig.Sounds();

        Assert.True(host.StepUntil(() => rig.Movement.isRunning, 30));
        host.Step(2);
        Assert.Equal(16f, rig.Body.velocity.X);
        Assert.True(powerUp.isDestroyed);
        Assert.Contains(rig.Sounds(), s => s.Clip == "speedUp");
        Assert.NotNull(host.Find("SpeedUpBurst"));
        Assert.True(host.Find("SpeedUp")!.activeInHierarchy);
        Assert.True(host.Find("SpeedStreaks")!.GetComponent<ParticleEffect>()!.isPlaying);

        // The bot keeps the hero from running off the strip while the boost lasts. With the two
        // steps above, the checks fall at about 2.03 seconds with 8 shown, at 9.53 with the boost
        // still on, and at 10.13 when it must be over.
        var bot = new JumpBot(rig.Host);
        bot.Play(2f);
        Assert.Null(host.Find("SpeedUpBurst"));
        Assert.Equal("8", host.Find("SpeedSeconds")!.GetComponent<Label>()!.text);
        bot.Play(7.5f);
        Assert.True(rig.Movement.isRunning);
        Assert.Equal(16f, rig.Body.velocity.X);

        bot.Play(0.6f);
        Assert.False(rig.Movement.isRunning);
        Assert.Equal(8f, rig.Body.velocity.X);
        Assert.False(host.FindAny("SpeedUp")!.activeSelf);
        Assert.Equal(0, rig.Fall.falls);
    }

    [Fact]
    public void A_dash_jump_covers_the_same_ground_as_a_walking_one()
    {
        using var rig = new RunFieldRig();
        var host = rig.Host;
        host.Step(5);
        var walking = Jump(rig);

        // Starts the boost directly, with no power-up to run into. Five seconds are enough,
        // because Jump gives up after at most 131 steps, a little over two seconds.
        rig.Movement.StartRoutine(rig.Movement.SpeedUp(5f));
        host.Step(3);
        Assert.Equal(16f, rig.Body.velocity.X);
        var dashing = Jump(rig);

        // the widest gap with room to spare either way; the dash is a lower leap
        Assert.InRange(walking.Span, RunFieldScene.GapMax + 1f, RunFieldScene.GapMax + 2.5f);
        // Twice the speed over the same ground means about half the time in the air. If the
        // walking jump covers 8 units, the dashing one must cover between 7.2 and 8.8.
        Assert.InRange(dashing.Span, walking.Span * 0.9f, walking.Span * 1.1f);
        Assert.InRange(walking.Peak, 1.5f, 2.2f);
        Assert.True(dashing.Peak < walking.Peak * 0.7f);
        Assert.Equal(0, rig.Fall.falls);
    }

    /// <summary>Jumps on the start strip: how far the hero went before it stood again, and how high it rose.</summary>
    private static (float Span, float Peak) Jump(RunFieldRig rig)
    {
        float ground = rig.HeroAt.Y;
        rig.Space();
        // Measured after the step that took the press, so the ground covered in that step is not
        // part of the span.
        float from = rig.HeroAt.X;
        float peak = 0f;
        // The hero has to be seen off the ground first. Otherwise the wait for landing could end
        // at once and report a jump of no length.
        Assert.True(rig.Host.StepUntil(() => !rig.Movement.isGrounded, 10));
        Assert.True(rig.Host.StepUntil(
            () =>
            {
                // The condition runs as the host steps, so it also serves to sample the height
                // along the way. The peak starts at 0 and is relative to the ground height taken
                // before the press.
                peak = MathF.Max(peak, rig.HeroAt.Y - ground);
                return rig.Movement.isGrounded;
            },
            120));
        return (rig.HeroAt.X - from, peak);
    }

    [Fact]
    public void A_health_bonus_touched_adds_a_life_up_to_three()
    {
        using var rig = new RunFieldRig();
        var host = rig.Host;
        host.Step(5);
        // One life short of the full three, so the first bonus has something to add. The second
        // one is touched at three lives: it is used up all the same, but the count stays.
        Player.health = 2;
        var pool = host.Component<HealthManager>()!;

        var first = Drop(pool, rig.HeroAt + new Vector3(2.5f, 0.3f, 0f));
        Assert.True(host.StepUntil(() => !first.activeSelf, 30));
        host.Step();
        Assert.Equal(3, Player.health);
        Assert.Contains(rig.Sounds(), s => s.Clip == "health");
        Assert.Equal("ui/heart-full", host.Find("Life3")!.GetComponent<Image>()!.sprite);

        var second = Drop(pool, rig.HeroAt + new Vector3(2.5f, 0.3f, 0f));
        Assert.True(host.StepUntil(() => !second.activeSelf, 30));
        host.Step();
        Assert.Equal(3, Player.health);

        // both went back to the pool
        Assert.Equal(RunFieldScene.HealthPoolSize, HealthManager.healths.Count);
    }

    private static GameObject Drop(HealthManager pool, Vector3 at)
    {
        var bonus = pool.GetHealth();
        // The position is set while the bonus is still inactive, so it never becomes active at the
        // place it was last used.
        bonus.transform.position = at;
        bonus.SetActive(true);
        return bonus;
    }

    [Fact]
    public void A_fall_costs_a_life_and_puts_the_hero_back_standing_on_the_next_platform()
    {
        using var rig = new RunFieldRig();
        var host = rig.Host;
        rig.Sounds();

        // no jump: the hero runs off the end of the start strip
        rig.FallUntil(1);
        // Read once the fall has been counted. The hero is found on a platform below without a
        // further step, so this is where he was put back and not the point where he left the
        // strip.
        float fellAt = rig.HeroAt.X;

        Assert.Equal(2, Player.health);
        Assert.Contains(rig.Sounds(), s => s.Clip == "damage");
        Assert.Equal("ui/heart-empty", host.Find("Life3")!.GetComponent<Image>()!.sprite);
        var under = rig.Under();
        Assert.NotNull(under);
        Assert.True(under.Value.Left > RunFieldScene.StripEnd, "back on the platform after the gap");
        Assert.True(fellAt >= RunFieldScene.StripEnd - 1f);

        // it stands and blinks a moment, then runs on
        var look = rig.Hero.GetComponent<SkeletonAnimation>()!;
        var alphas = new List<float>();
        // Half a second of steps. At least one must show him more than half transparent, and he
        // must still be idle at the end; the alpha is back at 1 only after he has run on.
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            alphas.Add(look.color.a);
        }

        Assert.Contains(alphas, a => a < 0.5f);
        Assert.Equal(CharacterState.Idle, rig.Hero.GetComponent<Character>()!.state);
        // Running again is recognised by the exact walking speed, within one more second.
        Assert.True(host.StepUntil(() => rig.Body.velocity.X == 8f, 60));
        host.StepSeconds(1f);
        Assert.Equal(1f, look.color.a);
        Assert.True(rig.HeroAt.X > fellAt);
    }

    [Fact]
    public void The_third_fall_lays_the_hero_down_under_the_lose_popup()
    {
        using var rig = new RunFieldRig();
        var host = rig.Host;

        // Two falls from three lives leave one, so the lose popup must not be there yet.
        rig.FallUntil(2);
        Assert.Null(host.FindWithTag("Lose"));
        Assert.Equal(1, Player.health);
        rig.FallUntil(3);
        host.Step(40);

        Assert.Equal(0, Player.health);
        Assert.NotNull(host.FindWithTag("Lose"));
        Assert.True(host.Find("LosePopup")!.activeInHierarchy);
        Assert.Equal(CharacterState.DeathForward, rig.Hero.GetComponent<Character>()!.state);
        Assert.NotNull(rig.Under());
        // The place is kept to show that nothing moves him any more, neither two seconds of
        // waiting nor the later press of space.
        float x = rig.HeroAt.X;
        host.StepSeconds(2f);
        Assert.Equal(x, rig.HeroAt.X, 3);
        Assert.Equal(3, rig.Fall.falls);
        // The popup must show the same distance as the running display, which also means that the
        // display has stopped counting.
        Assert.Equal(host.Find("DistanceText")!.GetComponent<Label>()!.text, host.Find("DistanceValue")!.GetComponent<Label>()!.text);

        // space no longer jumps, and Esc does not pause over the lose screen
        rig.Space();
        PressEscape(host);
        Assert.Equal(x, rig.HeroAt.X, 3);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Names a popup and one of its buttons together. It is public because a public test method
    /// takes it as a parameter.
    /// </summary>
    public enum Button
    {
        LoseRestart,
        LoseMenu,
        PauseRestart,
        PauseMenu,
    }

    [Theory]
    [InlineData(Button.LoseRestart, "RunField")]
    [InlineData(Button.LoseMenu, "MainMenu")]
    [InlineData(Button.PauseRestart, "RunField")]
    [InlineData(Button.PauseMenu, "MainMenu")]
    public void Restart_reloads_the_field_and_menu_goes_to_the_main_menu(Button button, string expected)
    {
        using var rig = new RunFieldRig();
        var host = rig.Host;
        // Kept from before the click, because after a restart rig.Hero finds the new hero and
        // could not show that the old one was destroyed.
        var oldHero = rig.Hero;
        string popup;
        if (button is Button.LoseRestart or Button.LoseMenu)
        {
            rig.FallUntil(3);
            host.Step(40);
            popup = "LosePopup";
        }
        else
        {
            host.Step(10);
            PressEscape(host);
            host.Step(30);
            popup = "PausePopup";
        }

        string name = button is Button.LoseRestart or Button.PauseRestart ? "Restart" : "Menu";
        // Both popups have buttons with these names, so the popup's name in front picks the right
        // one.
        host.Click(popup + "/" + name);
        host.Step();

        Assert.Equal(expected, host.ActiveScene!.name);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(oldHero.isDestroyed);
        if (expected == "RunField")
        {
            Assert.Equal(-1, host.ActiveScene.buildIndex);
            host.Step(5);
            Assert.Equal(3, Player.health);
            Assert.Equal(8f, rig.Body.velocity.X);
            Assert.Equal(0, rig.Fall.falls);
        }
    }

    private static void PressEscape(GameHost host) => host.PressKey(KeyCode.Escape);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(1600, 720)]
    [InlineData(2560, 1080)]
    public void Every_window_shape_keeps_the_hero_a_third_in_with_the_field_laid_out_of_sight(int width, int height)
    {
        using var rig = new RunFieldRig(width, height);
        var host = rig.Host;
        // Six seconds of play take the hero well away from the start, so the checks cover the
        // camera and both points after they have moved.
        new JumpBot(rig.Host).Play(6f);

        Assert.Equal(5f, rig.Camera.orthographicSize);
        Assert.Equal(0f, rig.Camera.transform.position.Y);
        float across = (rig.HeroAt.X - rig.ViewLeft) / (rig.ViewRight - rig.ViewLeft);
        // The share of the view's width to the left of the hero. At 1280 by 720 the view is about
        // 17.8 units wide, so he must be between 5.3 and 6.6 units from the left edge.
        Assert.InRange(across, 0.3f, 0.37f);
        Assert.True(host.Find("GenerationPoint")!.transform.position.X > rig.ViewRight);
        Assert.True(host.Find("DestroyPoint")!.transform.position.X < rig.ViewLeft);
        Assert.Equal(0, rig.Fall.falls);

        // the backdrop covers the view
        var sky = host.Find("Background")!.GetComponent<SpriteRenderer>()!;
        Assert.True(sky.size.X >= rig.ViewRight - rig.ViewLeft);
    }

    [Fact]
    public void The_start_strip_covers_the_view_and_the_hint_fades()
    {
        // The widest of the window shapes tested here shows about 23.7 units across, which asks
        // the most of the start strip.
        using var rig = new RunFieldRig(2560, 1080);
        var host = rig.Host;
        Assert.Contains(rig.Spans(), s => s.Left <= rig.ViewLeft && s.Top == RunFieldScene.PlatformTop);
        Assert.Equal(RunFieldScene.HintText, host.Find("Hint")!.GetComponent<Label>()!.text);

        new JumpBot(rig.Host).Play(5f);
        Assert.Null(host.Find("Hint"));
    }

    [Fact]
    public void The_distance_counts_metres_run()
    {
        using var rig = new RunFieldRig();
        var host = rig.Host;
        new JumpBot(rig.Host).Play(5f);
        var meter = host.Component<DistanceMeter>()!;

        // Five seconds at 8 units a second make 40; the range leaves room for the first frames and
        // for rounding.
        Assert.InRange(meter.metres, 38, 41);
        Assert.Equal(meter.metres.ToString(System.Globalization.CultureInfo.InvariantCulture) + " m", host.Find("DistanceText")!.GetComponent<Label>()!.text);
    }
}

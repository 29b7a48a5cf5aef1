/*
 * Plays the battle HUD as a user would, with taps, drags and time, and checks what it shows: speed
 * button, wave bar, crosshair, health bars, floating numbers, flying coins, experience and
 * banners. Tests start a battle through TestGame or BattleFixtures, act on the HUD or on units,
 * step the game and then read the widgets. Many widgets are pooled, so several tests let a first
 * one finish before spawning a second and checking that nothing of its old state is left.
 * PlayerHudManager.Instance exists only for a running battle, so the game comes first.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Resource;
using static ProjectRuntime.Tests.FeatureBased.Scenes.ScHome.HomeFixtures;
using static ProjectRuntime.Tests.Managers.Battle.BattleFixtures;

namespace ProjectRuntime.Tests.Managers.Hud;

public class HudTests
{
    private static readonly Vector2 s_middle = new(540, 800);

    private static PlayerHudManager Hud => PlayerHudManager.Instance;

    /// <summary>
    /// The expected string holds the label before a tap and after each of three taps. A stored
    /// index of 5 or -1 lies outside the table and starts from the first speed; when all speeds
    /// unlock in world 9 the label stays at 1x.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "1x 1.5x 1x 1.5x")]
    [InlineData(1, 1, "1.5x 1x 1.5x 1x")]
    [InlineData(5, 1, "1x 1.5x 1x 1.5x")]
    [InlineData(-1, 1, "1x 1.5x 1x 1.5x")]
    [InlineData(0, 9, "1x 1x 1x 1x")]
    public void The_speed_button_steps_through_the_unlocked_speeds(int stored, int unlockWorld, string expected)
    {
        // The third speed stays locked in these cases, so stepping wraps from 1.5x back to 1x.
        GameSpeedUpStruct[] speeds =
        [
            new() { SpeedValue = 1, WorldNumberToUnlock = unlockWorld },
            new() { SpeedValue = 1.5f, WorldNumberToUnlock = unlockWorld },
            new() { SpeedValue = 2, WorldNumberToUnlock = 9 },
        ];
        using var game = InShortBattle(game =>
        {
            game.UseGlobals(globals => globals with { GameSpeedUpStructs = speeds });
            game.Settings.GameSpeedIdx = stored;
        });

        List<string> shown = [Hud.SpeedUpButtonText.Text];
        for (var tap = 0; tap < 3; tap++)
        {
            game.Tap(Hud.SpeedUpButton);
            shown.Add(Hud.SpeedUpButtonText.Text);
        }

        Assert.Equal(expected, string.Join(' ', shown));
        // The label, the saved index and the clock have to agree. This lookup would also throw if
        // an index outside the table were still stored.
        Assert.Equal(speeds[game.Settings.GameSpeedIdx].SpeedValue, Clock.TimeScale);
    }

    [Fact]
    public void In_the_first_world_the_speed_button_says_what_unlocks_its_next_speed()
    {
        using var game = InShortBattle();

        game.Tap(Hud.SpeedUpButton);

        Assert.Equal("1x", Hud.SpeedUpButtonText.Text);
        // Comparing the whole list shows that one tap raises exactly one toast.
        Assert.Equal([Say("LOC_HUD_SPEED_LOCKED", 1, 1.5f)], Toasts);
    }

    [Fact]
    public void The_wave_bar_stands_full_from_the_day_that_announces_its_wave_and_silver_shows_what_it_gains()
    {
        using var game = InShortBattle();
        game.SkipToWave(2);
        game.WreckEnemiesUntil(() => game.Battle.BattlePhase != BattlePhase.Night);
        // Once the night is over the bar is empty, and it must stay distinct from the full bar of
        // the next wave's day.
        Assert.Equal(0, Hud.BossHpBar.FillAmount);

        game.WreckEnemiesUntil(() => game.Battle.CurrentWave == 3);
        Assert.Equal((BattlePhase.Day, 1f), (game.Battle.BattlePhase, Hud.BossHpBar.FillAmount));

        game.Battle.IncSilver(7, null);
        Assert.Equal("+7", Hud.SilverGainTMP!.Text);
        // The right text on a hidden object would pass the check above, so visibility is checked
        // separately.
        Assert.True(Hud.SilverGainTMP.Object.IsActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_pause_button_comes_with_the_first_saved_progress(int worldsCompleted, bool isShown)
    {
        using var game = InShortBattle(game => game.LoadProfile(worldsCompleted));

        Assert.Equal(isShown, TestEngine.CanTap(Hud.PauseButton));
    }

    [Fact]
    public void A_drag_moves_the_crosshair_and_the_release_dodges()
    {
        using var game = TestGame.InEmptyBattle();
        var crosshair = Hud.UICrossHair.RectT;
        var start = crosshair.AnchoredPosition;

        game.Press(s_middle);
        game.Drag(new(50, 0));
        // The crosshair travels twice as far as the finger: 50 across gives 100 on the canvas.
        Assert.Equal(start.X + 100, crosshair.AnchoredPosition.X, tolerance: 0.5f);
        game.Release();
        Assert.True(PlayerUnit.Instance.IsDodgeActivated);
    }

    /// <summary>
    /// A far drag stops at the canvas's edges, and 15 % of its height above the bottom; there the reticle stays whole,
    /// half the 152-unit reticle swollen by a shot in from the edge.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, -540 + 88, -672)]
    [InlineData(1, -1, 540 - 88, -672)]
    [InlineData(-1, 1, -540 + 88, 960 - 88)]
    [InlineData(1, 1, 540 - 88, 960 - 88)]
    public void A_far_drag_keeps_the_crosshair_whole_at_the_edges_of_its_reach(int across, int up, int x, int y)
    {
        using var game = TestGame.InEmptyBattle();

        game.Press(s_middle);
        // Doubled, this drag would be 1200 across and 2400 up, well past the half canvas of 540 by
        // 960, so the limits alone decide where the crosshair stops.
        game.Drag(new(across * 600, up * 1200));

        Assert.Equal(new Vector2(x, y), Vector2.Round(OnCanvas(Hud.UICrossHair.RectT)));
    }

    /// <summary>
    /// Converts through world space to the canvas's own coordinates, with the origin at its centre,
    /// so the result does not depend on how the rect is anchored.
    /// </summary>
    private static Vector2 OnCanvas(UiRect rect) => Hud.CanvasRect.InverseTransformPoint(rect.Position).AsVector2();

    [Fact]
    public void With_the_crosshair_on_the_sky_the_guns_aim_up_and_away_from_the_car()
    {
        using var game = TestGame.InEmptyBattle();

        game.Press(s_middle);
        game.Drag(new(-500, 900));

        // The target must lie to the left, well above the road and far ahead, so that the guns
        // neither dip nor swing back towards the car.
        Assert.True(Hud.UICrossHair.WorldPosition() is { X: < 0, Y: > 10, Z: > 100 });
    }

    [Fact]
    public void Pausing_lets_go_of_the_finger_without_a_dodge()
    {
        using var game = TestGame.InEmptyBattle();
        game.Press(s_middle);
        Assert.True(MovementJoystick.Instance.PlayerTouchingScreen);

        // The panel opens while the finger is still down. The release that follows would otherwise
        // count as a dodge, as it does after a normal drag.
        game.Battle.OpenPausePanel();
        game.Release();

        Assert.False(MovementJoystick.Instance.PlayerTouchingScreen);
        Assert.False(PlayerUnit.Instance.IsDodgeActivated);
    }

    [Fact]
    public void Holding_the_crosshair_on_an_enemy_outlines_and_kills_it()
    {
        using var game = InWaves(Group(1));
        game.RunUntil(() => game.Enemies.Count > 0);
        var enemy = game.Enemies[0];
        var wasOutlined = false;

        game.Press(s_middle);
        // The limit on frames turns an enemy that cannot be killed into a failed assert instead of
        // an endless loop.
        for (var frame = 0; frame < 1200 && !enemy.IsDead; frame++)
        {
            // Aims anew each frame because the enemy moves, and a little above its origin so that
            // the crosshair meets the body.
            game.AimAt(enemy.Transform.Position + Vector3.Up);
            // Gathered over all frames, since the outline need not be there on the last one, when
            // the enemy dies.
            wasOutlined |= enemy
                .GetAllInChildren<MeshRenderer>()
                .Any(mesh => mesh.SharedMaterial?.IsKeywordEnabled(Material.OutlineKeyword) == true);
        }

        Assert.True(enemy.IsDead);
        Assert.True(wasOutlined);
    }

    [Fact]
    public void The_white_fill_lingers_after_a_hit_and_then_falls_to_the_health()
    {
        using var game = TestGame.InEmptyBattle();
        var player = PlayerUnit.Instance;

        // The cast drops a fraction of a health point, hence the tolerance on the 0.6 that
        // remains.
        player.InternalDecHp((int)(player.GetMaxHp() * 0.4f), isCrit: false, showDamageText: false);
        // Long enough for the health bar to settle, but too short for the white fill to start
        // falling.
        game.RunFor(0.15f);
        Assert.Equal(0.6f, Hud.PlayerHpBar.FillAmount, tolerance: 0.01f);
        Assert.Equal(1, Hud.WhiteFillImage.FillAmount);

        // At 0.45 seconds after the hit the white fill must have come to rest on exactly the same
        // value.
        game.RunFor(0.3f);
        Assert.Equal(Hud.PlayerHpBar.FillAmount, Hud.WhiteFillImage.FillAmount);
    }

    [Fact]
    public void An_enemy_bar_shows_for_a_while_after_a_hit_and_goes_back_to_its_pool_after_death()
    {
        using var game = InWaves(Group(1, count: 2));
        game.RunFor(6);
        var enemy = game.Enemies[0];
        // Kept in a local so that the check after death does not depend on the enemy still holding
        // its bar.
        var bar = enemy.HealthBar!;
        game.Step();
        Assert.False(bar.HealthBar.IsActiveSelf);

        enemy.InternalDecHp(1, isCrit: false, showDamageText: false);
        game.Step();
        Assert.True(bar.HealthBar.IsActiveSelf);
        // The extra tenth carries the game just past the configured hide time.
        game.RunFor(DGlobals.GetGlobals().NoDamageHideDuration + 0.1f);
        Assert.False(bar.HealthBar.IsActiveSelf);

        TestGame.Wreck(enemy);
        game.RunFor(0.9f);
        Assert.True(ResourcePool.IsInResourcePool(bar));
    }

    [Fact]
    public void A_reused_damage_text_takes_the_look_of_its_new_hit()
    {
        using var game = TestGame.InEmptyBattle();
        var crit = game.Await(Hud.SpawnDamageText(Vector3.Zero, DamageTextType.Crit, 250))!;
        // Copied now because the same object is about to be reused and its text and size
        // overwritten.
        var (critText, critSize) = (crit.DamageValueText.Text, crit.DamageValueText.FontSize);
        // Gives the crit time to finish and return to its pool.
        game.RunFor(2);

        var normal = game.Await(Hud.SpawnDamageText(Vector3.Zero, DamageTextType.Normal, 7))!;

        // Without this check a fresh object would pass the checks on its look and prove nothing
        // about reuse.
        Assert.Same(crit, normal);
        Assert.Equal("<color=red>250</color>", critText);
        Assert.Equal(("7", critSize / 2), (normal.DamageValueText.Text, normal.DamageValueText.FontSize));
    }

    [Fact]
    public void A_burst_on_one_enemy_adds_up_in_few_numbers_and_a_crit_or_another_enemy_gets_its_own()
    {
        using var game = InWaves(Group(1, count: 2));
        // So that no shot at the car puts a number of its own among theirs.
        game.Player.InvulTimer = float.MaxValue;
        game.RunFor(6);
        var (first, second) = (game.Enemies[0], game.Enemies[1]);

        // Twenty hits of 10 within 0.4 seconds come to 200, which has to stand in a single number.
        for (var hit = 0; hit < 20; hit++)
        {
            first.InternalDecHp(10, isCrit: false, showDamageText: true);
            game.RunFor(0.02f);
        }
        first.InternalDecHp(500, isCrit: true, showDamageText: true);
        second.InternalDecHp(3, isCrit: false, showDamageText: true);
        game.Step();

        var shown = ShownNumbers();
        // Leaves out the crit, known by its colour markup, and the second enemy's 3, so that what
        // remains belongs to the burst.
        var burst = shown.Where(text => !text.Contains('<') && text != "3").Select(int.Parse).ToList();
        Assert.Equal((1, 200), (burst.Count, burst.Sum()));
        Assert.Contains("<color=red>500</color>", shown);
        Assert.Contains("3", shown);
    }

    [Fact]
    public void Fire_on_a_bosss_parts_adds_up_in_the_numbers_of_its_body()
    {
        using var game = TestGame.InEmptyBattle();
        var boss = game.SendIn("BOSS_WAR_RIG", "BOSS");
        game.RunFor(3);
        var parts = boss.BossPartNode.ChildrenList.Where(part => !part.IsDead).ToList();
        // With no living parts the test would pass on the body's hit alone.
        Assert.NotEmpty(parts);

        foreach (var part in parts)
            part.InternalDecHp(1, isCrit: false, showDamageText: true);
        boss.InternalDecHp(1, isCrit: false, showDamageText: true);
        game.Step();

        // One damage per part and one for the body: three parts would give a single 4, with no
        // number beside it.
        Assert.Equal([$"{parts.Count + 1}"], ShownNumbers());
    }

    /// <summary>
    /// Reads the numbers now on screen. Inactive or disabled texts are left out, so that a finished
    /// one waiting for reuse does not count.
    /// </summary>
    private static List<string> ShownNumbers() =>
        [
            .. Hud
                .DamageTextContainer.GetAllInChildren<UIDamageText>()
                .Where(text => text.IsActiveAndEnabled)
                .Select(text => text.DamageValueText.Text),
        ];

    [Fact]
    public void Numbers_that_land_on_one_spot_stand_aside_from_one_another_all_their_flight()
    {
        using var game = TestGame.InEmptyBattle();
        var spot = new Vector3(0, 2, 20);
        DamageTextType[] kinds =
        [
            DamageTextType.Crit,
            DamageTextType.Normal,
            DamageTextType.Burn,
            DamageTextType.Normal,
        ];
        // ToList spawns all four at once, before a frame is stepped, with the values 403, 323, 243
        // and 163 to tell them apart in a failure message.
        var texts = kinds.Select((kind, i) => game.Await(Hud.SpawnDamageText(spot, kind, 403 - 80 * i))!).ToList();

        var meetings = new List<string>();
        for (var frame = 0; frame < 20; frame++)
        {
            game.Step();
            var shown = texts.Where(text => text.IsActiveAndEnabled).ToList();
            // Starting b after a compares each pair once and no text with itself.
            for (var a = 0; a < shown.Count; a++)
            for (var b = a + 1; b < shown.Count; b++)
            {
                var common = shown[a].Area.Intersect(shown[b].Area);
                // An overlap counts only when it exceeds half a unit both ways, so touching edges
                // and rounding are let through.
                if (common.Width > 0.5f && common.Height > 0.5f)
                    meetings.Add($"frame {frame}: {shown[a].DamageValueText.Text} and {shown[b].DamageValueText.Text}");
            }
        }

        // Had one text been reused for two hits, fewer than four objects would be here and the
        // overlap check would mean less.
        Assert.Equal(4, texts.Distinct().Count());
        Assert.Empty(meetings);
    }

    [Fact]
    public void A_reused_power_up_text_flies_again()
    {
        using var game = TestGame.InEmptyBattle();
        game.Await(Hud.SpawnPowerupText(Vector3.Zero, "First"));
        // Lets the first text finish, so that the second call can take it from the pool.
        game.RunFor(2);

        var text = game.Await(Hud.SpawnPowerupText(Vector3.Zero, "Second"))!.PowerupTMP;
        game.RunFor(0.2f);

        Assert.True(text.IsActiveAndEnabled);
        // A height above zero shows that the text is moving again and not merely switched on.
        Assert.True(text.Rect.AnchoredPosition.Y > 0);
    }

    [Fact]
    public void A_landed_coin_flies_again_from_its_new_start_over_those_still_in_flight()
    {
        const string coin = "ui/icons/icon_coin_gold.png";
        using var game = TestGame.InEmptyBattle();
        var flying = Hud.FlyingResourceRT.Transform;
        // Flights are not awaited, because the test looks at them midway.
        Hud.FlyResourceToUI(new Vector3(-5, 0, 20), Vector3.Zero, coin, 0.2f).Forget();
        game.RunFor(0.1f);
        Hud.FlyResourceToUI(new Vector3(5, 0, 20), Vector3.Zero, coin, 1).Forget();
        // The first coin is now at 0.4 seconds of its 0.2 and has landed; the second is at 0.3 of
        // 1 and still flies.
        game.RunFor(0.3f);
        var landed = flying.GetChild(0).Object;
        Assert.False(landed.IsActiveSelf);

        var start = new Vector3(5, 0, 30);
        Hud.FlyResourceToUI(start, Vector3.Zero, coin, 1).Forget();

        // Still two children, so the landed coin was reused; index 1 puts it last among its
        // siblings and so drawn over the one in flight.
        Assert.Equal((2, true, 1), (flying.ChildCount, landed.IsActiveSelf, landed.Transform.SiblingIndex));
        // No frame has run since the call, so the coin must be placed at its new start at once,
        // not left where it landed.
        Assert.Equal(Hud.WorldPositionToUi(start) with { Z = 0 }, landed.Transform.LocalPosition);
    }

    [Fact]
    public void Experience_gains_add_up_until_a_lull()
    {
        using var game = TestGame.InEmptyBattle();
        Hud.SpawnExpDisplay(PlayerUnit.Instance);
        var display = UIExpDisplay.Instance;

        game.Battle.IncExp(5);
        game.Battle.IncExp(7);
        game.Step();
        Assert.Equal("+12 XP", display.Text.Text);

        // Waiting just past the display time ends the running sum, so the next gain reads 4 and
        // not 16.
        game.RunFor(display.ShowExpTime + 0.1f);
        game.Battle.IncExp(4);
        game.Step();
        Assert.Equal("+4 XP", display.Text.Text);
    }

    [Fact]
    public void Every_banner_ends()
    {
        using var game = TestGame.InEmptyBattle();

        // The three run together, so the limit covers the longest and not their sum. A banner that
        // never completes runs into it.
        game.Await(
            Task.WhenAll(
                Hud.ShowBossStartContainer(),
                Hud.ShowWaveStartContainer("LOC_HUD_KILL_ALL"),
                Hud.ShowUIDodgeContainer()
            ),
            timeoutSeconds: 4
        );

        Assert.False(Hud.BossStartContainer.Object.IsActiveSelf);
    }

    [Fact]
    public void A_wave_without_spawn_groups_has_no_node_and_is_passed()
    {
        // Groups exist for waves 1 and 3, and wave 2 is left without one.
        using var game = InWaves(Group(1), Group(3));
        game.SkipToWave(3);

        // Starting again from the save makes the HUD build its nodes with wave 3 as the current
        // one.
        game.RestartIntoSavedBattle();
        game.RunUntil(() => game.Battle.IsSetupComplete);

        var nodes = Hud.EndWaveUIParent.GetAllInChildren<UIWaveNode>(includeInactive: true);
        // Three waves give two nodes: wave 1 is ticked, wave 3 is not yet. Hidden nodes are
        // included, so a spare one for wave 2 would be noticed.
        Assert.Equal([true, false], nodes.Select(node => node.WaveTick.IsActiveSelf));
    }
}

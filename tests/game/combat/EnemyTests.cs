/*
 * Fights each kind of enemy in a yard and checks damage, warnings, death, loot, respawning and the
 * special ways in which thieves and wardens end. A test starts the arena, usually makes the hero
 * heal every hit so that he survives, and then steers him or harms the enemy directly. Time moves
 * only when the game is run or stepped, so statements between two steps happen within the same
 * frame. Signals and damage events are subscribed before the fight, and assertions read what they
 * collected.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class EnemyTests
{
    [Theory]
    [InlineData("Skeleton", new[] { 7 })]
    [InlineData("Guard", new[] { 8, 16 })]
    [InlineData("Mage", new[] { 10 })]
    [InlineData("Rat", new[] { 5 })]
    [InlineData("Mushroom", new[] { 10, 14 })]
    [InlineData("Dragon", new[] { 12, 20 })]
    [InlineData("King", new[] { 14, 22, 24 })]
    [InlineData("Golem", new[] { 18, 20 })]
    [InlineData("Wizard", new[] { 0, 14, 20 })]
    public void Every_move_of_an_enemy_lands_on_a_hero_who_does_not_dodge(string breed, int[] damages)
    {
        using var game = Arena.Against(breed);
        var wounds = game.Wounds();
        var enemy = game.Find<Enemy>();

        // The hero first stands still for 25 s and then keeps close for 35 s, so that moves for
        // different distances get their turn within the same minute.
        game.Run(25);
        var end = Time.Now + 35;
        game.Fight(enemy.Node, () => Time.Now > end, reach: 3.2f);

        // Compares the set of different damages in rising order, cut to whole numbers. A move that
        // never lands is missing from it, and an unexpected one is extra.
        Assert.Equal(damages, wounds.Select(damage => (int)damage).Distinct().Order());
        Assert.True(wounds.Count >= 10, $"Only {wounds.Count} hits in a minute.");
    }

    [Theory]
    [InlineData("Skeleton", 3)]
    [InlineData("Mage", 5)]
    [InlineData("Thief", 30)]
    [InlineData("Golem", 90)]
    public void A_beaten_enemy_dies_once_leaves_its_loot_and_vanishes(string breed, int coins)
    {
        using var game = Arena.Armed(yard => yard.World.Foe(Arena.Named(breed), "foe", Arena.Post));
        game.Wounds();
        var deaths = 0;
        Services.Signals.Subscribe<EnemyDied>(_ => deaths++);
        var enemy = game.Find<Enemy>();

        // The golem is fought from further off than the others, at 3.6 instead of 2.6.
        game.Fight(enemy.Node, () => enemy.IsDead, reach: breed == "Golem" ? 3.6f : 2.6f);
        game.Run(3);
        // Three seconds after death the body must still lie at ground level, neither sunk nor
        // lifted.
        Assert.InRange(enemy.Node.Position.Y, -0.3f, 0.3f);
        // Fetches the coins one at a time, looking for the next after each walk. The time limit
        // ends the loop if a coin cannot be reached, and the count below then tells.
        while (
            Scenes.FindAll<ResourcePart>().Find(piece => piece.Setup.ItemName == Res_Coin) is { } coin && Time.Now < 150
        )
        {
            game.Pilot.WalkTo(() => coin.Node.Position, within: 3, timeout: 3);
            game.Run(1);
        }

        game.Run(3);
        // One death signal, the enemy's object gone, and time back at its normal pace.
        Assert.Equal((1, false, 1), (deaths, enemy.Exists(), Time.Scale));
        Assert.True(game.Held(Res_Coin) >= coins, $"{game.Held(Res_Coin)} coins");
    }

    [Fact]
    public void A_catch_ring_switched_off_and_on_under_the_hero_goes_on_draining_the_thief()
    {
        using var game = Arena.Against("Thief");
        var thief = game.Find<CatchEnemy>();
        var ring = thief.Node.GetInChildren<EnemyCatchLogic>()!;
        // Puts the hero back onto the thief before every frame, since the thief moves and would
        // otherwise leave him behind.
        void Hold(float seconds)
        {
            for (var end = Time.Now + seconds; Time.Now < end; )
            {
                game.Hero.SetPosition(thief.Node.Position);
                game.Step();
            }
        }

        Hold(0.3f);
        var caught = thief.CurrentHealth;
        Assert.True(caught < thief.DefaultHealth());

        // Off and on within one frame: the hero never leaves the ring, so the drain has to resume
        // without a new entry.
        ring.Enabled = false;
        ring.Enabled = true;
        Hold(0.3f);

        // Asks for more than 1 point lost since the switch, so a drain that stopped there fails.
        Assert.True(thief.CurrentHealth < caught - 1, $"{thief.CurrentHealth} of {caught} left.");
    }

    [Fact]
    public void A_blow_flashes_and_sounds_on_either_side()
    {
        using var game = Arena.Armed(yard => yard.World.Foe(Bestiary.Skeleton, "foe", Arena.Post));
        var enemy = game.Find<Enemy>();
        // Has to come before the first blow, because each check remembers the number of materials
        // at this moment as the plain state.
        var (enemyFlashes, heroFlashes) = (Flashing(enemy.Node), Flashing(game.Hero.Node));
        var (enemyFlashed, heroFlashed) = (false, false);
        // Sampled inside the event, so the flash must already be on when the damage is announced.
        enemy.ReceivedDamage += _ => enemyFlashed = enemyFlashes();
        game.Hero.ReceivedDamage += _ => heroFlashed = heroFlashes();
        game.Wounds();

        game.Fight(enemy.Node, () => enemyFlashed && heroFlashed);

        Assert.True(TestGame.IsHeard(SoundType.EnemyHit), "The sword hit no sound.");
        Assert.True(TestGame.IsHeard(SoundType.GoblinTakeDamage), "The hero took his hit in silence.");
        game.Run(0.5f);
        // Half a second later both figures must be back to their plain materials.
        Assert.False(enemyFlashes() || heroFlashes());

        // Whether a flash lies over each of the figure's renderers.
        static Func<bool> Flashing(Node figure)
        {
            var changer = figure.GetInChildren<MaterialColorChanger>()!;
            var plain = changer._renderersForChangingMaterial.ConvertAll(renderer => renderer.Materials.Count);
            return () =>
                changer._renderersForChangingMaterial.Select((r, i) => r.Materials.Count > plain[i]).All(x => x);
        }
    }

    [Fact]
    public void A_warning_leaves_time_to_step_out()
    {
        using var game = Arena.Against("Golem");
        var wounds = game.Wounds();
        game.RunUntil(() => Scenes.Find<IndicatorHandler>() is not null);
        // Stands in for the time a player needs to notice the warning.
        game.Run(0.3f);

        game.WalkTo(new Vector3(10, 0, -10));
        game.Run(0.5f);

        Assert.Empty(wounds);
    }

    /// <summary>
    /// A player who reacts to a warning after a quarter of a second, runs out of it sideways and away, and waits
    /// until the blow has come, is never hit by a warned blow. Only the guard also swings unwarned.
    /// </summary>
    [Theory]
    [InlineData("Guard", new[] { 8 })]
    [InlineData("Mage", new int[0])]
    [InlineData("Mushroom", new int[0])]
    [InlineData("Dragon", new int[0])]
    [InlineData("Warden", new int[0])]
    [InlineData("King", new int[0])]
    [InlineData("Golem", new int[0])]
    [InlineData("Wizard", new int[0])]
    public void Every_warned_blow_can_be_stepped_out_of(string breed, int[] unwarned)
    {
        const float Reaction = 0.25f;
        const float Flight = 0.8f;
        using var game = Arena.Against(breed);
        var enemy = game.Find<Enemy>();
        List<string> hits = [];
        // Collects only blows that should have been avoidable. Damages listed as unwarned are let
        // through, such as the guard's 8.
        game.Hero.ReceivedDamage += damage =>
        {
            if (!unwarned.Contains((int)Math.Round(damage)))
                hits.Add($"{damage:0.#} at {Time.Now:0.00} s");
        };
        game.Wounds();
        // Holds each visible warning with the time it was first seen, while the set below holds
        // those already reacted to.
        Dictionary<IndicatorHandler, float> shown = [];
        HashSet<IndicatorHandler> fled = [];
        var (warnings, fleeUntil, away) = (0, 0f, Vector3.Zero);

        for (var end = Time.Now + 60; Time.Now < end; game.Step())
        {
            var hero = game.Hero.Node.Position;
            // A pooled warning comes back as the same object, so one is new whenever it was not there a frame ago.
            var now = Scenes
                .FindAll<IndicatorHandler>()
                .ToDictionary(w => w, w => shown.GetValueOrDefault(w, Time.Now));
            warnings += now.Keys.Count(w => !shown.ContainsKey(w));
            // Forgets warnings that are gone, so that a pooled one that returns is fled from
            // again.
            fled.IntersectWith(now.Keys);
            shown = now;

            // Picks the nearest warning that has been visible for at least the reaction time and
            // has not been answered yet.
            var due = shown
                .Where(pair => !fled.Contains(pair.Key) && Time.Now - pair.Value >= Reaction)
                .Select(pair => pair.Key)
                .MinBy(w => Vector3.Distance(w.Node.Position, hero));
            // A flight under way is finished first; a warning that falls due meanwhile waits, as
            // it is not marked as fled.
            if (due is not null && Time.Now >= fleeUntil)
            {
                fled.Add(due);
                var from = (hero - due.Node.Position).Flat;
                (fleeUntil, away) = (
                    Time.Now + Flight,
                    (from.Length() > 0.5f ? from.Normalized : default) + Aside(due.Node)
                );
            }

            // The order is the priority: finish the flight, then keep sidestepping a burning beam,
            // then stand still while a warning or a strike is showing, and only then close in to
            // 3, where the enemy attacks again.
            if (Time.Now < fleeUntil)
                game.Pilot.Steer(away);
            else if (Scenes.Find<LaserBeam>() is not null)
                game.Pilot.Steer(Aside(enemy.Node));
            else if (shown.Count > 0 || Scenes.Find<AbilityAnimation>() is not null)
                game.Pilot.LetGo();
            else if ((enemy.Node.Position - hero).Flat.Length() > 3)
                game.Pilot.Steer(enemy.Node.Position - hero);
            else
                game.Pilot.LetGo();
        }

        // Guards against an empty success: an enemy that hardly attacks would never hit either.
        Assert.True(warnings >= 5, $"Only {warnings} warnings in a minute.");
        Assert.True(hits.Count == 0, $"{warnings} warnings, and hit by {string.Join(", ", hits)}");

        // Across the warning's lane or cone, on the side where the hero already is.
        Vector3 Aside(Node warning)
        {
            // The cross product is level and at right angles to the warning's direction. The sign
            // of the dot product tells the hero's side, so he never has to cross the danger.
            var side = Vector3.Cross(Vector3.Up, warning.Forward.Flat.Normalized);
            return Vector3.Dot(game.Hero.Node.Position - warning.Position, side) < 0 ? -side : side;
        }
    }

    [Fact]
    public void An_enemy_led_too_far_goes_home_and_heals()
    {
        using var game = Arena.Against("Skeleton");
        var enemy = game.Find<Enemy>();
        // Gives him something to heal; otherwise the last assertion would hold from the start.
        enemy.TakeDamage(10);

        // Leads him towards a point 44 away from his post.
        game.WalkTo(new Vector3(0, 0, -35));
        game.Run(21);

        Assert.InRange(Vector3.Distance(enemy.Node.Position, Arena.Post), 0, 2.5f);
        Assert.False(enemy.NeedHeal);
    }

    [Fact]
    public void A_respawn_time_survives_a_restart_and_a_keepsake_drops_only_once()
    {
        using var game = Arena.Against("King");
        game.Find<Enemy>().TakeDamage(1000);
        game.Run(3);
        var diamonds = game.Saved(Diamond);

        // One minute is too short for the king's respawn and an hour is enough, which shows that
        // the time is kept across restarts.
        game.Restart(TimeSpan.FromSeconds(60));
        Assert.Null(Scenes.Find<Enemy>());
        game.Restart(TimeSpan.FromHours(1));
        game.Find<Enemy>().TakeDamage(1000);
        game.Run(3);

        // Five diamonds after the first death and still five after the second: the second king
        // leaves none.
        Assert.Equal((5, 5), (diamonds, game.Saved(Diamond)));
    }

    [Fact]
    public void A_point_left_before_its_respawn_stays_empty_for_that_visit_unless_the_clock_was_set_back()
    {
        using var game = Arena.Against("Skeleton");
        var post = game.Find<SingleEnemySpawnPoint>();
        game.Find<Enemy>().TakeDamage(1000);
        game.Run(3);

        game.Restart(TimeSpan.FromSeconds(1));
        // Waits beyond the full respawn time, so the point stays empty because it was empty on
        // arrival, not because the time is not up.
        game.Run(post._secondRespawn + 2);
        Assert.Null(Scenes.Find<SingleEnemySpawnPoint>()!.SpawnedEnemy);

        // A saved time 30 days ahead is what a clock set back would leave behind. It must not keep
        // the point empty for a month.
        Services.Data.EnemyModel.Set(post._enemyKey, Clock.UtcNow.AddDays(30).Ticks);
        game.Restart(TimeSpan.FromSeconds(1));
        game.Run(1);
        Assert.NotNull(Scenes.Find<SingleEnemySpawnPoint>()!.SpawnedEnemy);
    }

    [Fact]
    public void Two_wizards_burn_their_beams_independently()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.Foe(Bestiary.Wizard, "left", new(-7, 0, 7));
            yard.World.Foe(Bestiary.Wizard, "right", new(7, 0, 7));
        });
        game.Wounds();

        // Waits until both beams burn at the same moment, as only then could one wizard's cast
        // disturb the other's.
        game.RunUntil(() => Scenes.FindAll<LaserBeam>().Count == 2, timeout: 60);
        game.Run(3.5f);

        Assert.Empty(Scenes.FindAll<LaserBeam>());
        // Both casters must be free again, so neither beam's end may leave the other cast hanging.
        Assert.All(Scenes.FindAll<Enemy>(), wizard => Assert.False(wizard.AbilityCaster.IsAbilityProcessed));
    }

    [Fact]
    public void A_wizard_killed_while_his_beam_burns_puts_it_out_at_once()
    {
        using var game = TestGame.Start(yard => yard.World.Foe(Bestiary.Wizard, "wizard", new(0, 0, 7)));
        game.Wounds();
        var wizard = game.Find<Enemy>();
        game.RunUntil(() => Scenes.FindAll<LaserBeam>().Count == 1, timeout: 60);

        wizard.TakeDamage(1e6);

        // No frame runs after the blow, so the beam has to vanish and the animator return to speed
        // 1 within the damage call itself.
        Assert.Equal((0, 1f), (Scenes.FindAll<LaserBeam>().Count, wizard.EnemyComponents.Animation.Animator.Speed));
    }

    [Fact]
    public void The_warden_flees_through_the_portal_and_frees_the_player()
    {
        using var game = Arena.Armed(Arena.Prison);
        game.Wounds();
        var warden = game.Find<Enemy>();

        // The pause is the sign that the warden is beaten and his escape has begun.
        game.Fight(warden.Node, () => Services.Get<PauseService>().IsPaused, reach: 3.2f);
        game.RunUntil(() => !Services.Get<PauseService>().IsPaused);

        // He escapes alive and is shrunk to nothing, but his object stays in the scene. The walk
        // back to it makes sure that this remnant offers no interaction.
        Assert.Equal((false, Vector3.Zero), (warden.IsDead, warden.Node.LocalScale));
        game.WalkTo(new Vector3(-10, 0, 0));
        game.WalkTo(warden.Node.Position, within: 2.5f);
        Assert.Null(game.Hero.CurrentInteractable);
        Assert.InRange(warden.Node.Position.Y, -1, 1);
    }

    [Fact]
    public void A_warden_who_cannot_get_to_the_portal_frees_the_player_all_the_same()
    {
        using var game = TestGame.Start(Arena.Prison);
        var warden = game.Find<Enemy>();
        warden.TakeDamage(200);
        // Physics no longer moves a kinematic body, so the portal stays out of his reach and the
        // release cannot depend on his arrival.
        warden.Node.Require<Rigidbody>().IsKinematic = true;

        game.RunUntil(() => !Services.Get<PauseService>().IsPaused, timeout: 20);
    }

    [Fact]
    public void A_beaten_warden_keeps_the_way_he_was_going_while_his_shield_grows()
    {
        using var game = TestGame.Start(Arena.Prison);
        var warden = game.Find<Enemy>();
        game.Step();
        var from = warden.Node.Position;
        warden.EnemyComponents.NpcMovement.Move(Vector3.Right);

        warden.TakeDamage(200);
        game.Run(0.2f);

        // Between 0.5 and 2 to the right in 0.2 s: he neither stops at the blow nor shoots off.
        Assert.InRange(warden.Node.Position.X - from.X, 0.5f, 2);
    }

    [Fact]
    public void A_warden_killed_outright_flees_all_the_same_and_frees_the_player_when_he_is_gone()
    {
        using var game = TestGame.Start(Arena.Prison);
        var warden = game.Find<Enemy>();
        var shield = warden.Node.FindChild("Shield")!;
        // Takes exactly all his health in one blow, so he counts as dead while the escape scene
        // still has to run.
        warden.TakeDamage(warden.CurrentHealth);
        game.Run(0.6f);
        Assert.Equal((true, true), (warden.IsDead, Services.Get<PauseService>().IsPaused));
        Assert.True(shield.LocalScale.X > 0.5f);

        // The release may take as long as the body's removal, plus a second of slack.
        game.RunUntil(() => !Services.Get<PauseService>().IsPaused, timeout: Enemy.DestroyDelay + 1);
        game.AssertPlayable();
    }

    [Fact]
    public void A_thief_who_got_out_of_sight_is_gone_without_loot()
    {
        using var game = Arena.Against("Thief");
        var deaths = 0;
        Services.Signals.Subscribe<EnemyDied>(_ => deaths++);
        var thief = game.Find<Enemy>();

        // Moves the hero 51 away from the thief's post in one go.
        game.Hero.SetPosition(new(0, 0, -42));
        game.RunUntil(() => !thief.Exists(), timeout: 40);

        // The escape still counts as one death for listeners, but leaves no pieces to pick up.
        Assert.Equal((1, 0), (deaths, Scenes.FindAll<ResourcePart>().Count));
    }
}

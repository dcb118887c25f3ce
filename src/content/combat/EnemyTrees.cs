/*
 * Builds the behaviour trees that drive enemies. Fighter and Runaway each list their choices from
 * most to least pressing and pass them to Mortal, which puts death, casting and rest ahead of them
 * and runs the flinch beside them. Steps hand results to one another through named tree variables:
 * Chase, for instance, has _direction computed, then moves and turns by it. PlayerLives also
 * serves the pursuers' tree.
 */
using static Brinefall.Engine.Trees;
using static Brinefall.Game.Npc.BehaviorVariables;
using static Brinefall.Game.Npc.GameSteps;

namespace Brinefall.Content;

/// <summary>How enemies make up their minds.</summary>
internal static class EnemyTrees
{
    /// <summary>Finding a way is dear, so a chase keeps its course for this long.</summary>
    private const float RethinkSeconds = 0.15f;

    /// <summary>Gives up on a place that cannot be reached.</summary>
    private const float LongestWalk = 12;

    /// <summary>Patrols until it sees the player, closes in, attacks and casts, and goes home when led too far.</summary>
    public static TreeTask Fighter() =>
        Mortal(
            When(Holds(_needBackToSpawnPoint), GoTo(_spawnPoint)),
            When(
                Steps(Sees(), Holds(_canUseAbilityConditionsContainer)),
                Halt(),
                FaceTarget(),
                Perform(_startUseAbilityGameActions)
            ),
            When(
                Steps(Sees(), Holds(_canAttackGameConditionsContainer)),
                Halt(),
                FaceTarget(),
                Perform(_attackGameActions)
            ),
            While(Sees(), Forever(Chase())),
            Patrol()
        );

    /// <summary>Keeps its distance, and stops only to taunt.</summary>
    public static TreeTask Runaway() =>
        Mortal(
            When(
                Steps(Sees(), Holds(_canUseAbilityConditionsContainer)),
                Halt(),
                FaceTarget(),
                Perform(_startUseAbilityGameActions)
            ),
            While(Steps(Sees(), Holds(_canAttackGameConditionsContainer)), Forever(Perform(_attackGameActions))),
            While(Sees(), Halt(), Idle()),
            Patrol()
        );

    /// <summary>Nobody strikes a player who is already down.</summary>
    public static TreeTask PlayerLives() => Check(_ => !Services.Get<Player>().IsDead);

    /// <summary>
    /// Death ends in Idle, so a dead enemy stays in that branch instead of falling through to the
    /// others. The choices are spread in last, so a cast in progress and a commanded rest go before
    /// whatever the caller lists. Heard stores the event's number in _afkTime, which Rest then
    /// reads.
    /// </summary>
    private static TreeTask Mortal(params TreeTask[] choices) =>
        Priority(
            When(Holds(_deathGameConditionContainer), Halt(), Perform(_deathGameActions), Idle()),
            Together(
                // Beside the rest, so that a flinch cuts short neither an attack nor a pause.
                Forever(
                    When(
                        Heard(ReceivedDamageBehaviorTreeEventSender.ReceivedDamageEventName),
                        Perform(_takeDamageGameActions)
                    )
                ),
                Forever(
                    Priority([
                        While(
                            Holds(_abilityProcessingGameConditions),
                            Forever(Perform(_abilityProcessCastingGameActions))
                        ),
                        When(
                            Heard<float>(NeedStayAfkBehaviorTreeEventSender.NeedStayAfkEventName, storeIn: _afkTime),
                            Rest()
                        ),
                        .. choices,
                    ])
                )
            )
        );

    /// <summary>
    /// The player's death counts as losing sight of him, so the choices that ask for sight lapse
    /// together.
    /// </summary>
    private static TreeTask Sees() => Steps(Holds(_canSeeGameConditionsContainer), PlayerLives());

    /// <summary>
    /// Idle never finishes, so the pause decides the race: with 2 in _afkTime the enemy stands for
    /// 2 seconds.
    /// </summary>
    private static TreeTask Rest() => Race(Pause(_afkTime), Steps(Perform(_afkActionsContainer), Halt(), Idle()));

    /// <summary>
    /// GoTo also ends when its time runs out, so a point that cannot be reached does not hold up
    /// the patrol for good.
    /// </summary>
    private static TreeTask Patrol() =>
        Steps(
            GoTo(_currentPatrolPoint),
            new SetChangeCurrentPoint { Points = _patrolPoints, CurrentPoint = _currentPatrolPoint }
        );

    /// <summary>
    /// Facing goes on forever, so the pause ends each pass. Fighter repeats the pass, which gives a
    /// new direction six or seven times a second at most (1 / 0.15).
    /// </summary>
    private static TreeTask Chase() =>
        Steps(
            new CalculateDirectionToAttackPoint
            {
                AttackPointCalculatorLinker = _attackPointCalculatorLinker,
                Direction = _direction,
            },
            new MoveByDirection { SharedEnemyMovement = _enemyMovement, Direction = _direction },
            Race(Pause(RethinkSeconds), KeepFacing(_direction))
        );

    /// <summary>
    /// Takes the name of a tree variable, not a position. Halt stands outside the race, so it
    /// follows whether the walk arrived or gave up.
    /// </summary>
    private static TreeTask GoTo(string place) =>
        Steps(
            Race(
                new MoveToPoint
                {
                    SharedEnemyMovement = _enemyMovement,
                    SharedWhoMoved = _enemy,
                    Point = place,
                    RotationDirection = _rotationDirection,
                    NormalizeHeight = true,
                },
                KeepFacing(_rotationDirection),
                Pause(LongestWalk)
            ),
            Halt()
        );

    /// <summary>
    /// Never ends by itself, so it belongs in a Race with something that does.
    /// </summary>
    private static TreeTask KeepFacing(string direction) =>
        Forever(new RotateByDirection { WhoWasRotate = _enemy, RotationDirection = direction });

    private static TreeTask FaceTarget() =>
        new RotateToTransform
        {
            Who = _enemy,
            ToPoint = _target,
            RotationSpeed = 600,
        };

    /// <summary>
    /// The same task that Chase moves with, but with Direction left unset, so there is no course to
    /// follow.
    /// </summary>
    private static TreeTask Halt() => new MoveByDirection { SharedEnemyMovement = _enemyMovement };
}

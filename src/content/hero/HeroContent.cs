/*
 * Supplies the hero's starting numbers, the ranking of what he interacts with, and the dialog
 * shown when he is knocked out. Install adds the dialog's texts and registers the character setup
 * and the dialog. Hero also reads Character directly while building the player, so both routes
 * draw on the same definition.
 */
namespace Brinefall.Content;

/// <summary>The hero's numbers, what he attends to first, and how he comes back from a death.</summary>
internal static class HeroContent
{
    /// <summary>
    /// Goes through Shared.Once because it is read from several places: the player's setup, the
    /// radius of his collecting trigger, and the registration below. A change to
    /// DefaultCollectRadius therefore reaches the trigger without an edit in Hero.
    /// </summary>
    public static PlayerCharacterSetup Character =>
        Shared.Once(() =>
            new PlayerCharacterSetup
            {
                DefaultHealth = 100,
                DefaultMoveSpeed = 11,
                DefaultRotateSpeed = 14,
                DefaultWeaponDamage = 10,
                TimeBetweenAttack = 0.55f,
                DefaultCollectRadius = 7,
                InitialLVLExperience = 100,

                // Flat and endless, because the level panel counts a level for every 100.
                GrowingUpExperienceCoefficient = 0,
                MaxLVL = 100_000,
                StatesPrioritySetup = Priorities(),
            }
        );

    /// <summary>
    /// The four keys added here are the ones RebornDialog asks for by name, so a renamed key must
    /// be changed in both places. Each takes its texts in the order English, Spanish, Russian.
    /// </summary>
    public static void Install()
    {
        Terms.Add("reborn_title", "Knocked out!", "¡Noqueado!", "Без чувств!");
        Terms.Add(
            "reborn_text",
            "Get up where you fell, or rest in the harbour. Your pack is safe either way.",
            "Levántate donde caíste o descansa en el puerto. Tu mochila está a salvo.",
            "Поднимись здесь или отдохни в гавани. Рюкзак в любом случае цел."
        );
        Terms.Add("reborn_here", "Get up", "Levantarse", "Подняться");
        Terms.Add("reborn_home", "To the harbour", "Al puerto", "В гавань");
        Setups.Register(() => Character);
        Setups.Dialog(RebornDialog);
    }

    // A threat comes first, then what one walks up to on purpose, and last what merely stands about.
    private static StatesPrioritySetup Priorities() =>
        new()
        {
            _priorities = new()
            {
                [InteractableType.Of<SkeletonEnemy>()] = 9,
                [InteractableType.Of<RangeEnemy>()] = 9,
                [InteractableType.Of<DamageableObject>()] = 8,
                [InteractableType.Of<NpcUnit>()] = 7,
                [InteractableType.Of<DestroyableWallInteractionZone>()] = 6,
                [InteractableType.Of<BuildingSite>()] = 6,
                [InteractableType.Of<Blacksmith>()] = 6,
                [InteractableType.Of<Storage>()] = 5,
                [InteractableType.Of<GetterMachine>()] = 4,
                [InteractableType.Of<FloorPart>()] = 3,
                [InteractableType.Of<Resource>()] = 2,
                [InteractableType.Of<CatchEnemy>()] = 1,
            },
        };

    private static RebornDialog RebornDialog()
    {
        var frame = UiKit.Frame("RebornDialog", "reborn_title", width: 820, height: 900, UiColors.Red);
        // With the close button gone, the two buttons below are the choices the frame offers, so
        // he has to pick where to get up.
        frame.Close.Hidden();
        var column = frame.Body.Column(spacing: 22);
        column.Icon(IconArt.Heart.Icon, 200);
        column.Term("reborn_text").Inked().Sized(700, 170);
        // Getting up on the spot is wired as the reborn button and the harbour as the skip button;
        // swapping the two would leave the labels telling the opposite of what is done.
        var dialog = new RebornDialog
        {
            _rebornButton = column.Button("reborn_here", width: 520),
            _skipButton = column.Button("reborn_home", width: 520, color: UiColors.Blue),
        };
        return DialogKit.Make(dialog, frame);
    }
}

using static Brinefall.Game.Buildings.EntityType;
using static Brinefall.Game.Players.ItemName;
using static Brinefall.Game.Tasks.SubTaskIdentifier;

namespace Brinefall.Content;

// The fire, the frozen six, the townsfolk, and the ways out of the harbour.
internal sealed partial class Harbour
{
    private static BonfireData[] FireLevels() =>
        [
            Camp.FireLevel(seconds: 5, thaws: 2, (Res_Wood, 10)),
            Camp.FireLevel(seconds: 15, thaws: 4, (Res_Wood, 40), (Res_Stone, 20)),
            Camp.FireLevel(seconds: 45, thaws: 5, (Res_Wood, 80), (Res_Board, 15), (Uniq_CoalBox, 1)),
            Camp.FireLevel(seconds: 75, thaws: 6, (Res_Board, 35), (Res_Stone, 70), (Uniq_FirePotionGlass, 1)),
        ];

    private void PitchCamp()
    {
        _world.ToolPickUp(Tools_Main, At(0, -11.5f), marker: EntityType.Resource);
        _world.ToolPickUp(Tools_Shovel, At(5.5f, 69), marker: EntityType.Resource);
        _world.Bonfire(default, FireLevels());

        // Shows where the first block must be dragged. A shining place knows no variants, so it starts at a task that has none.
        _world.ShiningPlace(At(0, 4), from: Rescue_NPC_Blacksmith, until: Construct_Building_Blacksmith);

        _world.FrozenVillager(
            NPC_BlackSmith,
            VillagerArt.Blacksmith(),
            At(2, 18.5f),
            fireLevel: 1,
            keeps: Building_Blacksmith
        );
        _world.FrozenVillager(NPC_Spinner, VillagerArt.Spinner(), At(26, 0), fireLevel: 1, keeps: Building_Spinner);
        _world
            .FrozenVillager(NPC_Trader, VillagerArt.Trader(), At(1.5f, 45), fireLevel: 2, keeps: Building_Shop)
            .Node.Detector(5);
        // At the end of the east path, out on the green where one who comes down from the village sees it ahead of
        // him: a few strides further east it stood behind the ice crystals, under the sell button as he came, and the
        // magnifier showed it among trees and roofs that he took for the camp's.
        _world.FrozenVillager(
            NPC_Woodworker,
            VillagerArt.Woodworker(),
            At(42, 0),
            fireLevel: 2,
            keeps: Building_Sawmill
        );
        _world.FrozenVillager(
            NPC_Tavernworker,
            VillagerArt.TavernKeeper(),
            At(61.5f, 1),
            fireLevel: 3,
            keeps: Building_Tavern
        );
        _world.FrozenVillager(
            NPC_Smelterworker,
            VillagerArt.Smelter(),
            At(1, 77.5f),
            fireLevel: 4,
            keeps: Building_Smelter
        );

        Signpost(Zone2, At(0, 34));
        // Its post stands short of the tavern's pad, on the avenue's near side.
        Signpost(Zone3, At(53, 2), post: (-5.5f, 2.5f));
        Signpost(Zone4, At(-1, 68));
        Signpost(Zone5, At(-65, 54));
    }

    private const float VisitReach = 9;

    private void Signpost(EntityType zone, Vector3 at, (float X, float Z)? post = null)
    {
        var (x, z) = post ?? (-3.6f, 3.4f);
        // One who walks at the arrow aims at where it floats, some strides beyond the spot under it, so the place
        // counts as visited from further than a pad's reach: at the thawed market he went past the spot to the frozen
        // trader, stood there two minutes, and it counted only as he came back.
        _world.Landmark(zone, at, radius: VisitReach);
        _world.Blocking(PropArt.Signpost, at.X + x, at.Z + z, 0.4f);
    }

    private void Settle()
    {
        var afterMarket = Later(TaskChain.After(Construct_Building_Shop));
        var afterVillage = Later(TaskChain.After(Object_Find_Zone_3));
        _root._cityNpcs =
        [
            afterMarket.Townsperson(0, At(-4, 31)),
            afterMarket.Townsperson(1, At(5, 31)),
            afterVillage.Townsperson(2, At(51, 0)),
            afterVillage.Townsperson(3, At(55, 4)),
            afterVillage.Townsperson(4, At(46, 20)),
        ];
        _root._cityNpcPoints =
        [
            // On the fire's far side from its pad, where one warming his hands does not stand on it.
            _world.Haunt(At(-4.8f, -4.5f), 50, VillagerClips.WarmHands),
            _world.Haunt(At(-5.5f, 41.5f), 0, VillagerClips.Talk),
            _world.Haunt(At(17, 33), -40, VillagerClips.Talk),
            _world.Haunt(At(27, -21.5f), 150, VillagerClips.Wave),
            _world.Haunt(At(-14, 29), 230, VillagerClips.Talk),
            _world.Haunt(At(57, -2), 140, VillagerClips.Talk, opensWith: TaskChain.After(Object_Find_Zone_3)),
            _world.Haunt(At(47, 9), 60, VillagerClips.Drink, opensWith: TaskChain.After(Construct_Building_Tavern)),
            _world.Haunt(At(-69, 51), 270, VillagerClips.Wave, opensWith: TaskChain.After(Object_Find_Zone_5)),
        ];

        _world.Stranger(
            "Shipmate",
            VillagerArt.Townsperson(5),
            At(-2.6f, -24),
            after: TaskChain.After(Construct_Building_Spinner)
        );

        var afterSale = Later(TaskChain.After(Collect_Res_Wood, variant: 1));
        afterSale.Deliveryman(At(13, -24));
        // Off the errands of the first hour, where one sees them but does not cross them: on the beach below the west
        // pines, and between the hiring pads and the ice, aside from the village road.
        _world.BonusSpot(At(-12, -22), asksFirst: true);
        _world.BonusSpot(At(38, 31), asksFirst: true);
    }

    private void OpenWays()
    {
        _world.HarbourGate(At(-42, 6), SceneName.Main, Portal_Isles);
        _world.HarbourGate(At(-38, -4), SceneName.Main_2, Portal_FarIsles);
        _root._portalTeleportEndPoint = _world.TeleportArrival(At(-29, 26), arrival: At(-15, 24));

        var withSword = Later(TaskChain.After(Collect_Tools_Main, variant: 1));
        _root._questPoint = _world.AddChild("Quest point", At(-20, 34));
        _root._noQuestPoint = _world.AddChild("No-quest point", At(-22, 39));
        _root._questPoint.LocalEulerAngles = _root._noQuestPoint.LocalEulerAngles = Vector3.Up * Walkers.FacingCamera;
        _root._npcBasementQuestGiver = withSword.QuestGiver(At(-22, 39));
        _world.Entrances(At(-38, 24), At(-22, 19));
        _location.Hud.Overlay.Informer();
    }

    /// <summary>A parent for things that are not there until the condition holds.</summary>
    private Node Later(IUnlockCondition condition) => OpensLater(_world.AddChild("Later"), condition);

    /// <summary>Hides the node, which stands where it is, until the condition holds.</summary>
    private Node OpensLater(Node node, IUnlockCondition condition)
    {
        node.SetActive(false);
        _world
            .AddChild("Opens later")
            .Add(new EnableObjectsByConditions { _objectToEnabled = [node], _unlockConditions = [condition] });
        return node;
    }
}

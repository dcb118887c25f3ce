/*
 * Checks that hired workers gather, deliver and keep going over long stretches of game time. Two
 * tests build a small place of their own, Grove with trees around a rock and Pit with a hole in
 * the ground, while the third uses the standard harbour with its workshops and workers built.
 * Progress is read from the storage, so a worker that stands idle shows up as a timeout or as a
 * name in a failed assertion.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class WorkerTests
{
    private static readonly Vector3 Place = new(0, 0, 10);

    [Fact]
    public void A_woodcutter_is_paid_once_and_then_fills_the_storage_over_restarts()
    {
        using var game = TestGame.Start(Grove, (Res_Coin, 120));
        game.WalkTo<FreeNPCCollectorView>();
        var hire = game.Dialog<NPCHiringDialog>()._hireButton._btnOnCkick;
        game.Click(hire);
        // The same button is clicked again straight through the pilot. The 120 coins would cover
        // two hirings at 50, so the 70 left show that only one was charged.
        game.Pilot.Click(hire);
        Assert.Equal(70, game.Held(Res_Coin));

        game.Restart();
        // The storage is looked up after the restart, because one found earlier would belong to
        // the scene that has ended.
        var storage = game.Find<Storage>();
        game.RunUntil(() => storage.GetFreeCapacity < 1, timeout: 1800);
        game.RunUntil(() => game.Find<NpcCollector>()._hintHandler.IsShowed, timeout: 300);

        Assert.Null(Scenes.Find<FreeNPCCollectorView>());
        // The rock stands in the middle of the ring of pines, so this shows that the woodcutter
        // works around it and brings in no stone.
        Assert.Equal(0, storage.SelfInventory.GetItemCount(Res_Stone));
    }

    [Fact]
    public void A_digger_goes_down_the_hole_and_comes_back_up_with_ore()
    {
        using var game = TestGame.Start(install: () => Setups.Scene(SceneName.City_Preview, Pit));
        // Building the place directly skips the payment, which this game could not make as it
        // starts without coins.
        game.Find<HiringNpcPlace>().Build();
        var (digger, storage) = (game.Find<NpcHoleCollector>(), game.Find<Storage>());

        game.RunUntil(() => digger.IsInHole);
        Assert.True(digger.ModelTransform.Position.Y < -1);
        game.RunUntil(() => storage.SelfInventory.GetItemCount(Res_IronOre) > 0, timeout: 600);

        // The first ore in the storage marks the moment to look: by then the model must be back
        // within 0.2 of ground level.
        Assert.Equal(0, digger.ModelTransform.Position.Y, 0.2f);
    }

    [Fact]
    public void No_worker_of_the_harbour_sticks_on_the_scenery_in_half_an_hour_and_they_fill_the_storage()
    {
        using var game = TestGame.Start();
        foreach (var entity in Enum.GetValues<EntityType>().Where(IsWorkshopOrWorker))
            Services.Data.MachineModel.BuildEntity(entity);
        game.Restart();
        var (store, workers) = (game.Find<Storage>().SelfInventory, Scenes.FindAll<Worker>());
        HashSet<Worker> delivered = [];
        workers.ForEach(worker => worker.ResourceTransfer.ResourceTransferred += (_, _) => delivered.Add(worker));
        Assert.Equal(3, workers.Count);

        for (var minute = 1; minute <= 30; minute++)
        {
            game.Run(60);
            // The store is emptied each minute, as a full one would leave the workers nothing to
            // do and make them look stuck.
            store.GetInventoryItemsNames().ForEach(store.Clear);
            if (minute % 5 > 0)
                continue;
            // Every fifth minute each worker must have delivered since the last check. The idle
            // ones are turned into text so that a failure names them and where they stand.
            Assert.Empty(
                workers.Except(delivered).Select(idle => $"minute {minute}: {idle.Node.Name} at {idle.Node.Position}")
            );
            delivered.Clear();
        }

        game.RunUntil(() => store.GetFreeCapacity() < 1, timeout: 900);

        // Both ranges follow the numeric order of EntityType, so a value added between their ends
        // is built here too.
        static bool IsWorkshopOrWorker(EntityType entity) =>
            entity
                is (>= EntityType.Building_Bonfire and <= EntityType.Building_Smelter)
                    or (>= EntityType.NPC_WoodCollector and <= EntityType.NPC_Digger);
    }

    private static void Grove(Location yard)
    {
        var patch = new Vector3(-18, 0, 14);
        // Five pines at steps of 72 degrees close a circle of radius 6 around the patch; the first
        // stands at (-18, 0, 20).
        for (var i = 0; i < 5; i++)
            yard.World.Pine($"pine{i}", patch + Quaternion.Euler(0, 72 * i, 0).Rotate(new(0, 0, 6)));
        yard.World.Rock("rock", patch);
        yard.World.Woodcutter(Place, patch, yard.World.Storage(new(16, 0, 12)), Prices.Of((Res_Coin, 50)));
    }

    private static void Pit(Scene scene)
    {
        var at = new Vector3(-18, 0, 10);
        var root = new ProvingGroundBootstrapper();
        var yard = new Location(scene, Biomes.Nature, root);
        root._portalTeleportButton = yard.AddWayHome();
        // The opening in the land and the hole itself both take their place from the same point
        // and have to move together.
        yard.World.Land(Biomes.Nature, Plot.Oval(0, 0, 45, 45).Without(Diggings.Mouth(at)));
        yard.World.Digger(Place, yard.World.Hole(at), yard.World.Storage(new(16, 0, 12)), Prices.Of((Res_Coin, 50)));
    }
}

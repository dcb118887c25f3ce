/*
 * Drops loot from a foe that is destroyed at once, and follows the saved amount step by step while
 * the pieces fly.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class LootTests
{
    [Fact]
    public void A_keepsake_is_saved_piece_by_piece_as_each_flies_and_the_loot_outlasts_the_enemy()
    {
        using var game = TestGame.Start(_ => { });
        var foe = Node.Create("Foe");
        foe.Position = new(0, 0, 20);
        var list = new DropListSetup
        {
            DropItemSetups =
            [
                new(Res_Coin, 3, 100, 5),
                new(Diamond, 4, 100, 10, IgnoreItemCapacity: true, IsDropOnce: true),
            ],
        };
        LootDrop.DropLoot(list, foe, game.Hero.Node, "foe").Forget();
        List<double> saved = [game.Saved(Diamond)];
        foe.Destroy();
        // A value is noted only when it differs from the last one, so the list holds each stage
        // once: ten diamonds in four pieces are saved as 3, 3, 3 and 1, which reads 0, 3, 6, 9,
        // 10.
        for (var end = Time.Now + 6; Time.Now < end; game.Step())
            if (saved.LastOrDefault(-1) != game.Saved(Diamond))
                saved.Add(game.Saved(Diamond));

        Assert.Equal([0, 3, 6, 9, 10], saved);
        var pieces = Scenes.FindAll<ResourcePart>().ConvertAll(piece => piece.Setup.ItemName);
        Assert.Equal((3, 4), (pieces.Count(item => item == Res_Coin), pieces.Count(item => item == Diamond)));
    }
}

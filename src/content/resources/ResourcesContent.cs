namespace Brinefall.Content;

/// <summary>The templates that chests and quests spawn.</summary>
internal static class ResourcesContent
{
    public static void Install()
    {
        Setups.Register(Chests.Factory);
        Setups.Register(QuestResources);
    }

    // All yield to the hatchet, which is the one tool that every player has.
    private static ResourceFactorySetup QuestResources() =>
        new()
        {
            _resources = new()
            {
                [ItemName.Res_Wood] = Template(ResourceArt.Birch(), ResourceKinds.Pine),
                [ItemName.Res_Stone] = Template(ResourceArt.Rock(), ResourceKinds.Rock),
                [ItemName.Res_Grass] = Template(ResourceArt.TallGrass(), ResourceKinds.Flax),
                [ItemName.Res_Ice] = Template(ResourceArt.IceSpikes(), ResourceKinds.Ice),
                [ItemName.Res_IronOre] = Template(ResourceArt.Ore(), ResourceKinds.Ore),
            },
        };

    // Copies share one saved health, which a regrowth time of 0 makes harmless: each starts whole.
    private static Resource Template(Breakable model, ResourceSetup kind)
    {
        (kind.IsMinedBy, kind.RespawnTime) = (ItemName.Tools_Main, 0);
        return Mineables.Build($"quest_{kind.ResourcePart}", model, kind);
    }
}

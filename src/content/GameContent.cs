namespace Brinefall.Content;

/// <summary>Hands the engine everything the game is made of: scenes, setups, templates and texts.</summary>
public static class GameContent
{
    /// <summary>Call once after <see cref="App.Start"/>, then load scene 0.</summary>
    public static void Install()
    {
        GameLayers.Install();
        StartupContent.Install();
        AudioContent.Install();
        EffectsContent.Install();
        ItemsContent.Install();
        UiContent.Install();
        BuildingsContent.Install();
        CombatContent.Install();
        NpcContent.Install();
        HeroContent.Install();
        ResourcesContent.Install();
        ShopContent.Install();
        DeveloperContent.Install();
        Harbour.Install();
        IslesContent.Install();
        BasementContent.Install();
    }
}

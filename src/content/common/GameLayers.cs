namespace Brinefall.Content;

/// <summary>The game's layers, beside the few that the engine names, and which of them pass through each other.</summary>
internal static class GameLayers
{
    public const int NotBaked = 6;
    public const int Player = 7;
    public const int WallObstacle = 8;

    /// <summary>The ground.</summary>
    public const int Walkable = 9;
    public const int EnemyNotCollision = 10;
    public const int Enemy = 11;
    public const int Projectile = 12;
    public const int PlayerNotCollision = 13;
    public const int RenderTexture = 14;
    public const int OnlyPlayerCollision = 15;

    /// <summary>Solid things that stand on the ground.</summary>
    public const int Obstacle = 16;
    public const int PostProcessing = 17;
    public const int WorldUI = 18;
    public const int FloorView = 19;

    /// <summary>Resources and the areas in which they grow back, which meet nothing else.</summary>
    public const int Regrowth = 20;

    /// <summary>What blocks sight and shots.</summary>
    public static LayerMask Obstacles => LayerMask.Of(Obstacle, WallObstacle);

    public static void Install()
    {
        Layers.Define(NotBaked, "Navmash Not Backing");
        Layers.Define(Player, "Player");
        Layers.Define(WallObstacle, "WallObstacle");
        Layers.Define(Walkable, "Walkable");
        Layers.Define(EnemyNotCollision, "EnemyNotCollision");
        Layers.Define(Enemy, "Enemy");
        Layers.Define(Projectile, "Projectile");
        Layers.Define(PlayerNotCollision, "PlayerNotCollision");
        Layers.Define(RenderTexture, "RenderTexture");
        Layers.Define(OnlyPlayerCollision, "OnlyPlayerCollision");
        Layers.Define(Obstacle, "Obstacle");
        Layers.Define(PostProcessing, "PostProcessing");
        Layers.Define(WorldUI, "WorldUI");
        Layers.Define(FloorView, "FloorView");
        Layers.Define(Regrowth, "Regrowth");

        Navigation.GroundLayers = LayerMask.Of(Walkable);
        Physics.SetLayersMeet(Player, PlayerNotCollision, false);
        Physics.SetLayersMeet(Enemy, EnemyNotCollision, false);
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            Physics.SetLayersMeet(OnlyPlayerCollision, layer, layer == Player);
            Physics.SetLayersMeet(Regrowth, layer, layer == Regrowth);
        }
    }
}

namespace Brinefall.Content;

/// <summary>Places enemies. Each starts by itself when its node is first activated, so none is listed in a chunk.</summary>
internal static class Foes
{
    private const int BossRespawnSeconds = 300;
    private const int MinionRespawnSeconds = 25;
    private const float PatrolPause = 3;
    private const float FleesAt = 0.35f;

    /// <summary>One enemy that returns after each death. The key must be unique in the game; the patrol is relative to it.</summary>
    public static SingleEnemySpawnPoint Foe(
        this Node parent,
        Breed breed,
        string key,
        Vector3 at,
        int level = 0,
        params Vector3[] patrol
    )
    {
        var post = parent.AddChild(key, at);
        List<Node> stops =
            patrol.Length == 0 ? [] : [post, .. patrol.Select(offset => parent.AddChild($"{key} patrol", at + offset))];
        post.LocalEulerAngles = new(0, 180, 0);
        var isBoss = breed.Setup.EnemyTaskType == EnemyTaskType.Boss;
        if (isBoss)
        {
            // Walking into a boss's sight shows the hero how much health he brings.
            var lair = post.AddChild(new Node("Lair") { Layer = GameLayers.OnlyPlayerCollision });
            lair.Trigger(breed.Setup.DetectRadius);
            lair.Add<PlayerHealthViewShower>();
        }

        return post.Add(
            new SingleEnemySpawnPoint
            {
                _enemyKey = key,
                _autoInit = true,
                _secondRespawn = isBoss ? BossRespawnSeconds : MinionRespawnSeconds,
                _enemySpawnDatas = [new(breed.Template, breed.Setup, level)],
                _patrolPointDatas = [.. stops.Select(stop => new PatrolPointData(PatrolPause, stop))],
            }
        );
    }

    /// <summary>The warden, who escapes through that portal when he has a third of his health left.</summary>
    public static SingleEnemySpawnPoint FleeingBoss(this Node parent, string key, Vector3 at, Portal portal)
    {
        var warden = Bestiary.Warden.Template.Copy();
        warden.Node.Name = "Skeleton warden";
        var shield = warden.Node.AddChild("Shield", new(0, 3, 0));
        shield.AddChild(WeaponArt.Ward()).LocalScale = new(4.2f);
        warden.Node.Add(
            new EnemyStartMoveToPortalCondition
            {
                _enemy = warden,
                _healthToTriggerMovement = (float)Bestiary.Warden.Setup.DefaultHealth * FleesAt,
                _moveToPortalGameAction = new()
                {
                    _enemy = warden,
                    _portal = portal,
                    _distance = 3.2f,
                },
                _shield = shield,
            }
        );
        return parent.Foe(Bestiary.Warden with { Template = warden }, key, at);
    }
}

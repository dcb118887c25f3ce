namespace Brinefall.Content;

/// <summary>The tools in the hero's hand, and the triggers with which they hit.</summary>
internal static class HeroTools
{
    // A swing lasts only a few physics steps, so the hit is a ball in front of the hero rather than the blade.
    // It reaches a trunk that stands wherever the reach takes in its tree, and still one against the hero's chest.
    private const float HitRadius = 2.3f;
    private static readonly Vector3 HitCentre = new(0, 1.6f, 2.5f);
    private static readonly Vector3 Tip = new(0, 1.5f, 0.2f);

    public static EquipmentHandler Add(Player player, Figure figure, ItemCollector collector)
    {
        var shovel = figure.RightHand.Show(ToolArt.Model(ToolKind.Shovel, 3));
        shovel.SetActive(false);
        return figure.Add(
            new EquipmentHandler
            {
                _shovel = shovel,
                _trail = Loops.Trail(Color.White.WithAlpha(0.4f), width: 0.45f).On(figure.RightHand, Tip).Node,
                _itemCollector = collector,
                _equipmentBehaviour = [.. HandTools.All.Select(tool => Tool(player, figure, tool.Item, tool.Kind))],
            }
        );
    }

    private static HandEquipment Tool(Player player, Figure figure, ItemName item, ToolKind kind)
    {
        var hit = Hero.Sensor(player.Node, $"{kind} hit", HitRadius, HitCentre);
        hit.Enabled = false;
        var tool = kind == ToolKind.Sword ? Sword(figure) : new HandEquipment();
        (tool.Player, tool.Collider, tool.ItemName) = (player, hit, item);
        tool._handViewDatas =
        [
            .. HandTools.Levels.Select(level => new HandViewData(
                level,
                figure.RightHand.Show(ToolArt.Model(kind, level))
            )),
        ];
        tool._selectedAnimation = kind switch
        {
            ToolKind.Sickle => AnimationParametersNames.IsSickleHit,
            ToolKind.Shovel => AnimationParametersNames.ShovelAnimation,
            _ => AnimationParametersNames.IsMining,
        };
        tool._handViewDatas.ForEach(view => view.Model.SetActive(false));
        return hit.Node.Add(tool);
    }

    private static PlayerWeapon Sword(Figure figure) =>
        new()
        {
            _trailVFX = Loops.Trail(Palette.Ice).Manual().On(figure.RightHand, Tip),
            VFXAttack = Shared.Once(() => Effects.EnemyHit().Pooled()),
        };
}

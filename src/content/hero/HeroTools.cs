namespace Brinefall.Content;

/// <summary>The tools in the hero's hand, and the triggers with which they hit.</summary>
internal static class HeroTools
{
    // A swing lasts only a few physics steps, so the hit is a ball in front of the hero rather than the blade.
    private const float HitRadius = 2.1f;
    private static readonly Vector3 HitCentre = new(0, 1.6f, 1.7f);
    private static readonly Vector3 Tip = new(0, 1.5f, 0.2f);

    public static EquipmentHandler Add(Player player, Figure figure, ItemCollector collector)
    {
        var shovel = figure.RightHand.Show(ToolArt.Model(ToolKind.Shovel, 3));
        shovel.SetActive(false);
        return figure.Add(
            new EquipmentHandler
            {
                _shovel = shovel,
                _trail = Trail(figure, Color.White.WithAlpha(0.35f), size: 0.45f, alwaysOn: true).Node,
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
        tool._handViewDatas = [.. HandTools.Levels.Select(level => new HandViewData(level, figure.RightHand.Show(ToolArt.Model(kind, level))))];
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
            _trailVFX = Trail(figure, Palette.Ice.WithAlpha(0.7f), size: 0.8f, alwaysOn: false),
            VFXAttack = Shared.Once(Sparks),
        };

    private static ParticleEmitter Trail(Figure figure, Color color, float size, bool alwaysOn)
    {
        var style = new ParticleStyle { Shape = ParticleShape.Glow, Glow = 1, Loops = true, Rate = 70, Lifetime = 0.16f, Size = size, EndSize = 0.2f };
        return figure.RightHand.AddChild("Trail", Tip).Add(new ParticleEmitter { Style = style, StartColor = color, PlayOnEnable = alwaysOn });
    }

    private static ParticleEmitter Sparks()
    {
        var style = new ParticleStyle { Shape = ParticleShape.Streak, Glow = 1, Burst = 14, Cone = 180, Speed = (8, 16), Drag = 4, Lifetime = (0.15f, 0.3f), Size = 0.4f, EndSize = 0.3f };
        var node = new Node("Sword sparks");
        node.Add<PooledVFXCallbackHandler>();
        return node.Add(new ParticleEmitter { Style = style, StartColor = Palette.Yellow, PlayOnEnable = true });
    }
}

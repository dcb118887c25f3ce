namespace Brinefall.Game.Npc;

/// <summary>Swaps the picture of a sprite in the world.</summary>
public sealed class ChangeSpriteRendererIcon : IGameAction
{
    internal SpriteRenderer _spriteRenderer = null!;
    internal Sprite _newTexture = null!;

    public void OnStart() => _spriteRenderer.Sprite = _newTexture;

    public TreeStatus ExecuteAction() => TreeStatus.Success;
}

/// <summary>Scales a node, and runs until that is done.</summary>
public sealed class AnimateObjectScale : IGameAction
{
    internal Node _animatedTransform = null!;
    internal Vector3 _desiredScale;
    internal float _time;

    [Transient]
    private Tween? _scaling;

    public void OnStart()
    {
        _animatedTransform.KillTweens();
        _scaling = _animatedTransform.TweenScale(_desiredScale, _time);
    }

    public TreeStatus ExecuteAction() => _scaling is { IsActive: true } ? TreeStatus.Running : TreeStatus.Success;
}

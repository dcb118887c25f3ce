namespace Brinefall.Game.Players;

/// <summary>Pops a machine's upgrade button up in the world, and takes it away again.</summary>
public sealed class UIButtonSpawner : Component
{
    /// <summary>The copy gets no parent, so the template needs a canvas of its own.</summary>
    internal GetterMachineUpgradeButton _getterMachineUpgradeButton = null!;
    internal UIWindowAnimation _uiWindowAnimation = null!;
    internal float _uiButtonAngleX;
    internal Ease _showEase;
    internal Ease _hideEase;
    private Node? _spawnedButton;

    public void Spawn(Node spawnPoint, EntityType entityType, Sprite? icoSprite)
    {
        _spawnedButton?.Destroy();
        var button = _getterMachineUpgradeButton.Instantiate(
            spawnPoint.Position,
            Quaternion.Euler(_uiButtonAngleX, 0, 0)
        );
        button.Init(entityType, icoSprite);

        _spawnedButton = button.Node;
        var scale = _spawnedButton.LocalScale;
        _spawnedButton.LocalScale = Vector3.Zero;
        _uiWindowAnimation.Play(_spawnedButton, scale, _showEase, null);
    }

    /// <summary>Shrinks the button away; the spawner stays. A spawn meanwhile takes it away at once.</summary>
    public void Destroy()
    {
        if (!_spawnedButton.Exists())
            return;
        _spawnedButton.LocalScale = Vector3.One;
        _uiWindowAnimation.Play(_spawnedButton, Vector3.Zero, _hideEase, button => button.Destroy());
    }
}
